using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Animation;

/// <summary>
/// Plays one clip at a time on its object. A clip started during a frame shows its time 0 in that frame's
/// animation step and moves on from the next frame; a clip played <see cref="AnimationWrapMode.Once"/> stops
/// on its last frame. Playing the clip that already plays changes nothing; playing another switches at once,
/// without blending.
/// </summary>
public sealed class FrameAnimation : Behaviour, IAnimated
{
    private ClipBindings bindings = new();
    private ClipPlayback? playback;

    public List<AnimationClip> Clips { get; } = [];

    /// <summary>The clip that <see cref="Play()"/> and <see cref="PlayAutomatically"/> play.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Plays <see cref="Clip"/> whenever the component becomes enabled and active.</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Playback speed; 1 is real time.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The playing clip, or null.</summary>
    public AnimationClip? Current { get; private set; }

    /// <summary>Seconds since the playing clip started, not wrapped.</summary>
    public float CurrentTime => playback?.Time ?? 0f;

    public bool IsPlaying() => Current is not null;

    public bool IsPlaying(string clipName) => Current?.Name == clipName;

    /// <summary>Plays <see cref="Clip"/>; false when there is none.</summary>
    public bool Play() => Clip is not null && Start(Clip);

    /// <summary>Plays the clip of that name from <see cref="Clips"/> (or <see cref="Clip"/>); an unknown name is logged and returns false.</summary>
    public bool Play(string clipName)
    {
        var clip = Clips.Find(c => c.Name == clipName) ?? (Clip?.Name == clipName ? Clip : null);
        if (clip is null)
        {
            Runtime?.Log.Error($"FrameAnimation on '{Name}' has no clip named '{clipName}'.");
            return false;
        }

        return Start(clip);
    }

    /// <summary>Stops playing; the objects keep the pose last shown.</summary>
    public void Stop()
    {
        Current = null;
        playback = null;
    }

    void IAnimated.Animate()
    {
        if (Current is null)
        {
            return;
        }

        var run = playback ??= new ClipPlayback(bindings.For(this, Current), Current.Length, Current.WrapMode);
        run.Advance(Game.Time.DeltaTime * Speed);

        // An event of the clip may have stopped it or started another; only this run's end stops it here.
        if (run.Ended && ReferenceEquals(playback, run))
        {
            Stop();
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayAutomatically)
        {
            Play();
        }
    }

    private protected override void ResetForClone()
    {
        base.ResetForClone();
        bindings = new ClipBindings();
        playback = null;
    }

    private bool Start(AnimationClip clip)
    {
        if (Current != clip)
        {
            Current = clip;
            playback = null;
        }

        return true;
    }
}
