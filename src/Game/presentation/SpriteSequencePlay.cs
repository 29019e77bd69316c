using Roadfold.Engine.Audio;
using Roadfold.Engine.Rendering;

namespace Roadfold.Game.Presentation;

/// <summary>
/// A sprite flip-book on <see cref="target"/> with a clip played once per run, an outline pulse on frames 21 to
/// 24 and a follower woken when a held pass ends. Level scripts jump it to its last frame silently with
/// <see cref="PassClockBehaviour._time"/> = <see cref="PassClockBehaviour.duration"/>,
/// <see cref="PassClockBehaviour.playing"/> = true and <see cref="isAudioPlay"/> = true.
/// </summary>
public sealed class SpriteSequencePlay : FlipBookBehaviour
{
    /// <summary>Frames per unit of the time <see cref="setSprite"/> takes.</summary>
    public const int SetSpriteFrameRate = 20;

    public SpriteRenderer? target;

    /// <summary>The frames; an empty entry clears the sprite.</summary>
    public List<Sprite?> sprites = [];

    /// <summary>While stopped with <see cref="PassClockBehaviour.timeReset"/>, show the first frame.</summary>
    public bool reload;

    /// <summary>Fire <see cref="outLine"/> on frames 21 to 24.</summary>
    public bool isOutline;

    public OutLine? outLine;

    /// <summary>The clip of this run has played; true keeps it silent.</summary>
    public bool isAudioPlay;

    /// <summary>The frame that cues the clip; -1 plays it at the start of the run.</summary>
    public int AudioIndex = -1;

    public AudioClip? audioClip;

#pragma warning disable IDE1006 // Level scripts and the bag's hold ring call it by this name.

    /// <summary>Shows frame floor(20 × <paramref name="time"/>) at once, whether or not the flip-book plays.</summary>
    public void setSprite(float time)
#pragma warning restore IDE1006
    {
        if (CheckedFrame((int)MathF.Floor(SetSpriteFrameRate * time), sprites.Count) is { } frame)
        {
            ShowSprite(sprites[frame]);
        }
    }

    protected override void Show(float progress)
    {
        if (FrameAt(progress, sprites.Count) is not { } frame)
        {
            return;
        }

        if (!isAudioPlay && audioClip is not null && (AudioIndex == -1 || frame == AudioIndex))
        {
            OneShot.Play(this, audioClip);
            isAudioPlay = true;
        }

        // A running pulse ignores the repeats on the following frames.
        if (isOutline && frame > 20 && frame <= 24)
        {
            outLine?.StartOutLine();
        }

        ShowSprite(sprites[frame]);
    }

    protected override void Rewind()
    {
        base.Rewind();
        isAudioPlay = false;
        if (reload && sprites.Count > 0 && sprites[0] is { } first)
        {
            ShowSprite(first);
        }
    }

    protected override void Clear() => ShowSprite(null);

    private void ShowSprite(Sprite? sprite)
    {
        if (target is null)
        {
            ReportFault("has no target renderer");
            return;
        }

        target.Sprite = sprite;
    }
}
