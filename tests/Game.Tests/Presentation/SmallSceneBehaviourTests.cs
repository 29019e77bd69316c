/*
 * Exercises small single-purpose behaviours: timed removal, a one-time rotation, a trigger that
 * reveals an object, a dimming sprite, a material exposure and a hover reorder. Each test builds
 * its own scene in a Stage callback, then steps it or calls the handlers and inspects the objects.
 * Most steps last 0.25, so expected frame numbers and values follow from multiples of that length.
 */
using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Tests.Presentation;

public sealed class SmallSceneBehaviourTests
{
    private const float Quarter = 0.25f;

    /// <summary>
    /// Rows hold the component, its delay and the frame on which it must vanish. SelfDestroy needs
    /// elapsed time strictly above the delay: 0.4 is passed at 0.5 (frame 2), while 0.5 is only
    /// passed at 0.75 (frame 3). DestroySelf's frames fit a delay counted from the first frame:
    /// 0.25 + 0.4 = 0.65, so it goes at 0.75, also frame 3.
    /// </summary>
    public static TheoryData<string, float, int> Removals => new()
    {
        { nameof(DestroySelf), 0f, 1 },
        { nameof(SelfDestroy), 0f, 1 },
        { nameof(DestroySelf), 0.5f, 3 },
        { nameof(SelfDestroy), 0.5f, 3 },
        { nameof(DestroySelf), 0.4f, 3 },
        { nameof(SelfDestroy), 0.4f, 2 },
    };

    [Theory]
    [MemberData(nameof(Removals))]
    public void TimedRemovalHappensOnTheExpectedFrame(string kind, float seconds, int frame)
    {
        SceneObject item = null!;
        using var stage = new Stage(scene =>
        {
            item = scene.CreateObject("Timed");
            if (kind == nameof(DestroySelf))
            {
                item.AddComponent<DestroySelf>().destroyTime = seconds;
            }
            else
            {
                item.AddComponent<SelfDestroy>().time = seconds;
            }
        });

        // Stops one frame early to pin the removal to an exact frame; for frame 1 this asks for no
        // steps, so the object is checked straight after setup.
        stage.Step(Quarter, frame - 1);
        Assert.True(item.Alive);
        stage.Step(Quarter);
        Assert.False(item.Alive);
    }

    [Fact]
    public void SelfDestroyWithNoTimeWaitsForAFrameOfPositiveLength()
    {
        SceneObject item = null!;
        using var stage = new Stage(scene => (item = scene.CreateObject("Timed")).AddComponent<SelfDestroy>());

        // Zero-length frames leave the elapsed time at 0, which is not above a delay of 0, so the
        // object survives them.
        stage.Step(0f, frames: 2);
        Assert.True(item.Alive);
        stage.Step(Quarter);
        Assert.False(item.Alive);
    }

    [Fact]
    public void AccurateRotateTurnsOnceForEachRun()
    {
        AccurateRotate rotate = null!;
        using var stage = new Stage(scene =>
        {
            rotate = scene.CreateObject("Gear").AddComponent<AccurateRotate>();
            rotate.axis = Vector3.UnitZ;
            rotate.rotation = 90f;
            rotate.run = true;
        });

        stage.Step(Quarter, frames: 3);
        // Three frames turn it by 90 degrees once, not three times, because run is cleared after
        // the turn.
        Assert.Equal(90f, rotate.Transform.EulerAngles.Z, 3);
        Assert.False(rotate.run);

        rotate.run = true;
        stage.Step(Quarter);
        // The second run adds to the current angle: 90 + 90 = 180.
        Assert.Equal(180f, rotate.Transform.EulerAngles.Z, 3);
    }

    [Fact]
    public void ActiveTriggerShowsItsTargetAndRemovesItselfOnTheFirstFrame()
    {
        SceneObject target = null!;
        ActiveTrigger trigger = null!;
        using var stage = new Stage(scene =>
        {
            target = scene.CreateObject("Hidden");
            target.SetActive(false);
            trigger = scene.CreateObject("Trigger").AddComponent<ActiveTrigger>();
            trigger.target = target;
        });

        stage.Step(Quarter);

        Assert.True(target.ActiveSelf);
        Assert.False(trigger.SceneObject.Alive);
    }

    [Fact]
    public void GuideWindowDimsToFourFifthsAndHoldsThere()
    {
        SpriteRenderer renderer = null!;
        using var stage = new Stage(scene =>
        {
            var item = scene.CreateObject("Guide");
            renderer = item.AddComponent<SpriteRenderer>();
            item.AddComponent<GuideWindow>();
        });

        stage.Step(Quarter, frames: 2);
        // Alpha drops by 0.2 per second, so two steps take it from 1 to 0.9.
        Assert.Equal(0.9f, renderer.Color.A, 5);

        for (var i = 0; i < 20; i++)
        {
            stage.Step(Quarter);
            // The upper bound is 0.8 plus one step's change, 0.85, which is where the first pass
            // of the loop stands. Without a floor, alpha would reach 0.75 on the fifth frame
            // overall and fail the lower bound.
            Assert.InRange(renderer.Color.A, 0.8f - 1e-5f, 0.8f + (0.2f * Quarter) + 1e-5f);
        }
    }

    [Fact]
    public void ExposureGoesToTheSpritesOwnMaterialOnly()
    {
        var shared = new Material("Sprite");
        ExposureSet exposure = null!;
        SpriteRenderer neighbour = null!;
        using var stage = new Stage(scene =>
        {
            var lit = scene.CreateObject("Lit").AddComponent<SpriteRenderer>();
            lit.Material = shared;
            neighbour = scene.CreateObject("Neighbour").AddComponent<SpriteRenderer>();
            // Both sprites start from the same Material, so a write to the shared instance would
            // also show up on the neighbour.
            neighbour.Material = shared;
            exposure = lit.SceneObject.AddComponent<ExposureSet>();
            exposure.spriteRenderer = lit;
        });

        exposure.exposure = 2.5f;
        stage.Step(Quarter);

        Assert.Equal(2.5f, exposure.spriteRenderer!.Material!.GetFloat(ExposureSet.Exposure));
        Assert.False(neighbour.Material!.HasProperty(ExposureSet.Exposure));
    }

    [Fact]
    public void MoveTopTakesItsSiblingPlaceFromItsOwnChildCount()
    {
        MoveTop mover = null!;
        using var stage = new Stage(scene =>
        {
            var panel = scene.CreateObject("Panel");
            for (var i = 0; i < 4; i++)
            {
                scene.CreateObject($"Sibling{i}", panel.Transform);
            }

            var item = scene.CreateObject("Card", panel.Transform);
            // Three children, against the panel's five, make the source of the index visible:
            // entering gives 3 - 2 = 1 and leaving 3 - 1 = 2, where the panel's count would give 3
            // and 4.
            for (var i = 0; i < 3; i++)
            {
                scene.CreateObject($"Face{i}", item.Transform);
            }

            mover = item.AddComponent<MoveTop>();
        });

        mover.OnUiPointerEnter(default);
        Assert.Equal(1, mover.Transform.GetSiblingIndex());
        mover.OnUiPointerExit(default);
        Assert.Equal(2, mover.Transform.GetSiblingIndex());
    }
}
