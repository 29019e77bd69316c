namespace Roadfold.Engine.Animation;

/// <summary>
/// One run of a bound clip. The first advance shows time 0 (and fires events at 0); each later one moves the
/// playing time on, poses the objects, then fires the events crossed.
/// </summary>
internal sealed class ClipPlayback(ClipBinding binding, float length, AnimationWrapMode mode)
{
    private bool started;

    /// <summary>Seconds since the run began, not wrapped.</summary>
    public float Time { get; private set; }

    public float Length => length;

    public bool Loops => mode == AnimationWrapMode.Loop;

    /// <summary>True once a clip played <see cref="AnimationWrapMode.Once"/> has reached its end.</summary>
    public bool Ended => mode == AnimationWrapMode.Once && Time >= length;

    public void Advance(float seconds)
    {
        var from = Time;
        var first = !started;
        if (started)
        {
            Time += seconds;
        }

        started = true;
        binding.Sample(ClipTime.Wrap(Time, length, Loops));
        binding.Fire(from, Time, first, length, Loops);
    }
}
