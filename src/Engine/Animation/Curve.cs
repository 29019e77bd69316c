namespace Roadfold.Engine.Animation;

/// <summary>
/// Keys of one animated value, in time order (keys of equal time keep their given order). At a key's time the
/// curve gives that key's value exactly; between keys it holds the earlier key (a step curve, when no blend
/// is given) or blends linearly; before the first key and after the last it holds the nearest end key. Two
/// keys at one time make a jump: the later one holds from that time on.
/// </summary>
public sealed class Curve<T>
{
    private readonly Keyframe<T>[] keys;
    private readonly Func<T, T, float, T>? blend;

    /// <param name="blend">Linear blend from the first value to the second at a fraction 0..1; null for steps.</param>
    public Curve(Func<T, T, float, T>? blend, IEnumerable<Keyframe<T>> keys)
    {
        this.blend = blend;
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    public IReadOnlyList<Keyframe<T>> Keys => keys;

    public bool IsEmpty => keys.Length == 0;

    /// <summary>Time of the last key.</summary>
    public float Length => keys.Length == 0 ? 0f : keys[^1].Time;

    /// <summary>The value at <paramref name="time"/>; the type's default for a curve without keys.</summary>
    public T Evaluate(float time)
    {
        if (keys.Length == 0)
        {
            return default!;
        }

        var index = LastKeyAtOrBefore(time);
        if (index < 0)
        {
            return keys[0].Value;
        }

        var key = keys[index];
        if (blend is null || index == keys.Length - 1 || key.Time == time)
        {
            return key.Value;
        }

        var next = keys[index + 1];
        return blend(key.Value, next.Value, (time - key.Time) / (next.Time - key.Time));
    }

    private int LastKeyAtOrBefore(float time)
    {
        int low = 0, high = keys.Length - 1, found = -1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            if (keys[middle].Time <= time)
            {
                found = middle;
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }

        return found;
    }
}
