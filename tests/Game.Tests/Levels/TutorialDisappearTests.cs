/*
 * Puts the figure on a chosen cell of the tutorial, plays its surprise, steps the game and checks
 * whether the script has SetDisappear pending. The constructor skips the intro and waits for the
 * dressed board, so every test begins past the opening. Cell, surprise and alpha are set before
 * the step, because the script decides during the frame.
 */
using Roadfold.Engine.Animation;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Levels.Chapter1;
using Roadfold.Game.Presentation;
using static Roadfold.Game.Tests.Levels.TutorialRig;

namespace Roadfold.Game.Tests.Levels;

/// <summary>
/// The locked block's scene copy vanishes through the disappear rule: while the figure stands by the locked block
/// hidden by its surprise and the copy is at full alpha, exactly 1, the vanishing is asked for 2.2 s later.
/// </summary>
public sealed class TutorialDisappearTests : IDisposable
{
    private const int Release = 2579;

    private readonly TutorialRig rig = new();

    public TutorialDisappearTests() => rig.Dress();

    public void Dispose() => rig.Dispose();

    private Level1 Script => rig.Script;

    private SpriteRenderer Origin => Script.origin!.GetComponent<SpriteRenderer>()!;

    private static void StandAt(int index) => Figure.pos = new NodeCoordinate(1, index, 6);

    private static void Surprise() => Figure.PlayDetect(1, Figure.Transform.Position);

    /// <summary>
    /// The failing rows each break one condition: alpha, surprise or cell. Cells 2579, 2665 and
    /// 2666 qualify, while 2578 does not. As a float 0.99999 stays below 1, so that row pins the
    /// comparison as exact.
    /// </summary>
    public static TheoryData<int, bool, float, bool> Cases => new()
    {
        { Release, true, 1f, true },
        { 2665, true, 1f, true },
        { 2666, true, 1f, true },
        { Release, true, 0.99999f, false },
        { Release, true, 0f, false },
        { Release, false, 1f, false },
        { 2578, true, 1f, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_vanishing_is_asked_for_only_by_the_locked_block_with_the_figure_hidden_and_the_copy_at_alpha_exactly_one(int cell, bool surprised, float alpha, bool asked)
    {
        StandAt(cell);
        if (surprised)
        {
            Surprise();
        }

        Origin.Color = Color.White.WithAlpha(alpha);
        rig.Step();
        Assert.Equal(asked, Script.IsInvoking(nameof(Level1.SetDisappear)));

        // Whatever the rule says, the three cells by the locked block start its sparkles.
        Assert.Equal(cell != 2578, Script.animations[3].GetComponent<GameObjectSequencePlay>()!.playing);
    }

    [Fact]
    public void A_destroyed_copy_asks_for_nothing()
    {
        StandAt(Release);
        Surprise();
        rig.Game.Runtime.Destroy(Script.origin!);
        rig.Step();
        // Clears whatever the first step left pending, so that only the step after it, with the
        // copy gone, is judged.
        Script.CancelInvoke(nameof(Level1.SetDisappear));
        rig.Step();
        Assert.False(Script.IsInvoking(nameof(Level1.SetDisappear)));
    }

    [Fact]
    public void The_copy_vanishes_once_starting_2_2_seconds_after_the_surprise()
    {
        StandAt(Release);
        Surprise();
        var animation = Script.origin!.GetComponent<FrameAnimation>()!;
        var starts = 0;
        var wasPlaying = false;
        var framesToStart = -1;
        for (var frame = 1; frame <= 5 * Second; frame++)
        {
            rig.Step();
            // Counts changes from stopped to playing: one long run counts once, and a second run
            // would count again.
            if (animation.IsPlaying() && !wasPlaying)
            {
                starts++;
                framesToStart = frame;
            }

            wasPlaying = animation.IsPlaying();
        }

        Assert.Equal(1, starts);
        // 2.2 s at 60 frames a second is frame 132, so a start on frames 131 to 134 passes.
        Assert.InRange(framesToStart, (2.2 * Second) - 1, (2.2 * Second) + 2);
        Assert.Equal(0f, Origin.Color.A);
        Assert.False(Script.IsInvoking(nameof(Level1.SetDisappear)));
    }
}
