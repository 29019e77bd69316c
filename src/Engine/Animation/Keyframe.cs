namespace Roadfold.Engine.Animation;

/// <summary>A value at a time in seconds; a pair <c>(time, value)</c> converts to one.</summary>
public readonly record struct Keyframe<T>(float Time, T Value)
{
    public static implicit operator Keyframe<T>((float Time, T Value) key) => new(key.Time, key.Value);
}
