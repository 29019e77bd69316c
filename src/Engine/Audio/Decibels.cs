namespace Roadfold.Engine.Audio;

/// <summary>Conversions between mixer levels in decibels and linear gain.</summary>
public static class Decibels
{
    /// <summary>The quietest level a mixer holds; it counts as silence.</summary>
    public const float Silence = -80f;

    /// <summary>The loudest level a mixer holds.</summary>
    public const float Loudest = 20f;

    public static float Clamp(float decibels) => float.IsNaN(decibels) ? Silence : Math.Clamp(decibels, Silence, Loudest);

    /// <summary>10^(dB / 20), with the silence level giving exactly 0.</summary>
    public static float ToGain(float decibels)
    {
        var level = Clamp(decibels);
        return level <= Silence ? 0f : MathF.Pow(10f, level / 20f);
    }
}
