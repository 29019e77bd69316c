using Roadfold.Engine.Rendering;
using Roadfold.Engine.Runtime;

namespace Roadfold.Game.Play;

/// <summary>A small frame sequencer on the real-time clock of <paramref name="clock"/>.</summary>
public sealed class SpriteSequence(FrameClock clock)
{
    public List<Sprite> sequence = [];

    /// <summary>Seconds per frame.</summary>
    public float frameIntervalTime = 1f;

    public int playingFrameIndex;

    /// <summary>The clock time at which the current frame began.</summary>
    public float playingFrameStartTime;

    private float Now => clock.UnscaledTime;

    /// <summary>Moves to the next frame, wrapping, once its interval has passed; true when it did.</summary>
    public bool UpdateSpriteSequence()
    {
        if (Now - playingFrameStartTime <= frameIntervalTime)
        {
            return false;
        }

        playingFrameIndex = playingFrameIndex + 1 >= sequence.Count ? 0 : playingFrameIndex + 1;
        playingFrameStartTime = Now;
        return true;
    }

    public Sprite GetPlayingFrame() => sequence[playingFrameIndex];

    public Sprite GetFrame(int frameIndex) => sequence[frameIndex];

    /// <summary>Jumps to frame <paramref name="index"/> (0 past the end); false when it already plays.</summary>
    public bool SetFrame(int index)
    {
        if (index == playingFrameIndex)
        {
            return false;
        }

        playingFrameIndex = index >= sequence.Count ? 0 : index;
        playingFrameStartTime = Now;
        return true;
    }

    public bool ResetFrame() => SetFrame(0);
}
