namespace Roadfold.Game.Shell;

/// <summary>How a volume slider (0 to 1) maps onto a mixer level in decibels: linearly from min to max.</summary>
public static class VolumeMapping
{
    /// <summary>The level of every mixer the volume controls drive.</summary>
    public const string ExposedParameter = "MyExposedParam";

    /// <summary>What a slider starts from when its mixer cannot be read.</summary>
    public const float Unread = -80f;

    public static float ToMixer(float slider, float min, float max) => min + ((max - min) * slider);

    /// <summary>The slider position of a mixer level; 0 for an empty range.</summary>
    public static float ToSlider(float decibels, float min, float max) => max == min ? 0f : (decibels - min) / (max - min);
}
