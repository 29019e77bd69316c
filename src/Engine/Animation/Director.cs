using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Animation;

/// <summary>
/// A timeline of tracks over <see cref="Duration"/> seconds on its object and its descendants. Its
/// <see cref="Time"/> is set from code or, while <see cref="State"/> is playing, moves on by itself; the tracks
/// are shown at that time in the frame's animation step whenever it changed, or at once by
/// <see cref="Evaluate"/>. Tracks are bound on the first evaluation, so they are set up before it.
/// </summary>
public sealed class Director : Behaviour, IAnimated
{
    private ClipBinding? binding;
    private float time;
    private bool changed = true;

    /// <summary>Seconds of the timeline; 0 takes the end of the longest track.</summary>
    public float Duration { get; set; }

    /// <summary>What playing does at the end: stop there (<see cref="AnimationWrapMode.Once"/>), hold it while playing on, or loop.</summary>
    public AnimationWrapMode WrapMode { get; set; } = AnimationWrapMode.ClampForever;

    public List<AnimationTrack> Tracks { get; } = [];

    public DirectorState State { get; private set; }

    /// <summary>The timeline's time in seconds.</summary>
    public new float Time
    {
        get => time;
        set
        {
            time = float.IsNaN(value) ? 0f : value;
            changed = true;
        }
    }

    public float Length => Duration > 0f ? Duration : Tracks.Select(t => t.Length).DefaultIfEmpty(0f).Max();

    public void Play() => State = DirectorState.Playing;

    public void Pause() => State = DirectorState.Paused;

    /// <summary>Shows every track at <see cref="Time"/> now.</summary>
    public void Evaluate()
    {
        var length = Length;
        binding ??= new ClipBinding(this, "Director", Tracks, [], length);
        binding.Sample(ClipTime.Wrap(time, length, WrapMode == AnimationWrapMode.Loop));
        changed = false;
    }

    void IAnimated.Animate()
    {
        if (State == DirectorState.Playing)
        {
            Advance(Game.Time.DeltaTime);
        }

        if (changed)
        {
            Evaluate();
        }
    }

    private protected override void ResetForClone()
    {
        base.ResetForClone();
        binding = null;
        changed = true;
    }

    private void Advance(float seconds)
    {
        var length = Length;
        time += seconds;
        changed = true;
        if (WrapMode == AnimationWrapMode.Loop)
        {
            time = ClipTime.Wrap(time, length, loop: true);
        }
        else if (time >= length)
        {
            time = length;
            if (WrapMode == AnimationWrapMode.Once)
            {
                State = DirectorState.Paused;
            }
        }
    }
}
