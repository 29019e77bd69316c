using Roadfold.Engine.Rendering;

namespace Roadfold.Game.Play;

/// <summary>One clip of the cursor: its frames, the length of one pass, the cursor's scale and where a finished pass picks up again.</summary>
public sealed class MouseAnimationInfo
{
    public List<Sprite> sprites = [];

    /// <summary>Seconds of one pass.</summary>
    public float time = 1f;

    /// <summary>The cursor's scale while this clip shows.</summary>
    public float scale = 1f;

    /// <summary>The frame at which a finished pass starts again.</summary>
    public float loopIndex;

    /// <summary>The clip time a finished pass starts again from: just inside frame <see cref="loopIndex"/>.</summary>
    public float RestartTime => (time * (loopIndex / sprites.Count)) + 0.001f;

    /// <summary>
    /// The frame shown <paramref name="elapsed"/> seconds into the clip, or -1 for a clip without frames. The end of
    /// a pass is still its last frame, never one past it.
    /// </summary>
    public int FrameAt(float elapsed)
    {
        if (sprites.Count == 0)
        {
            return -1;
        }

        var progress = time > 0f ? Math.Clamp(elapsed / time, 0f, 1f) : 1f;
        return Math.Min((int)MathF.Floor(progress * sprites.Count), sprites.Count - 1);
    }
}
