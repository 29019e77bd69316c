using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Play;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The painted cursor's pictures and clips. A frame is <c>cursor/STATE/FRAME</c>, <see cref="Size"/> with the
/// pointer's spot at the centre. Common breathes; Cover opens up over a piece that may be dragged and stays open;
/// Hold closes round a dragged piece and stays closed; Click pulses over something that answers a click; UI is a
/// plain pointer while the collectibles book is open.
/// </summary>
public static class CursorClips
{
    public const string Prefix = "cursor/";

    /// <summary>Every state with its frame count, seconds of one pass, scale, and the frame a finished pass starts again at.</summary>
    public static IReadOnlyList<(string State, int Frames, float Time, float Scale, int LoopIndex)> Clips { get; } =
    [
        (MouseAnimation.Common, 8, 1.6f, 1f, 0),
        (MouseAnimation.Cover, 6, 0.24f, 1.15f, 5),
        (MouseAnimation.Hold, 6, 0.18f, 1f, 5),
        (MouseAnimation.Click, 8, 0.8f, 1f, 0),
        (MouseAnimation.UI, 1, 1f, 1f, 0),
    ];

    /// <summary>A frame's size in world units; the ring itself is about a quarter of a block across.</summary>
    public static Vector2 Size => new(0.64f, 0.64f);

    /// <summary>In front of everything on the board, the dragged piece included.</summary>
    public const int SortingOrder = 40;

    public static Sprite Frame(string state, int frame) => Sprite.Centered($"{Prefix}{state}/{frame}", Size.X, Size.Y);

    /// <summary>The frame count of <paramref name="state"/>, or 0 for a state the cursor has not.</summary>
    public static int FrameCount(string state) => Clips.FirstOrDefault(c => c.State == state).Frames;

    /// <summary>The five clips, Common first so that it stands in for any state without a clip.</summary>
    public static MouseAnimationInfoDic CreateSet()
    {
        var set = new MouseAnimationInfoDic();
        foreach (var (state, frames, time, scale, loopIndex) in Clips)
        {
            set[state] = new MouseAnimationInfo
            {
                sprites = [.. Enumerable.Range(0, frames).Select(k => Frame(state, k))],
                time = time,
                scale = scale,
                loopIndex = loopIndex,
            };
        }

        return set;
    }
}
