/*
 * Plays Level7Seven by its replay and stops at three moments: the key stone on its place, the
 * figure behind the arch, and the figure at the arch's foot. The passage must be absent before the
 * first and open after it, and the prop and the key's overlay must vanish and return together.
 */
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Levels;
using Roadfold.Game.Levels.Chapter7;
using static Roadfold.Game.Levels.Chapter7.Level7SevenCells;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter7;

/// <summary>Level7Seven's own mechanisms on the real level, played by its replay.</summary>
public sealed class Level7SevenTests
{
    [Fact]
    public void The_key_stone_on_its_cell_opens_the_passage_and_the_prop_steps_aside_only_while_the_figure_is_behind_the_arch()
    {
        using var rig = new CampaignRig(Level7SevenScene.Name);
        rig.PlayReplay("level7seven.txt");
        var script = rig.Script<Level7Seven>();
        var passage = LevelRoad.Link(HighEndKey, 11, ArchKey, 9);

        rig.StepUntil(() => script.isLoad, limit: 10 * Second);
        Assert.False(passage.Exists);
        // The pattern is simply false while no piece is current, so the wait needs no null check.
        rig.StepUntil(() => Manager.currentBlock is { index: KeyPlace }, limit: 60 * Second);
        rig.Step();
        Assert.True(passage.Exists);
        Assert.True(script.lights!.ActiveSelf);
        Assert.True(script.imagineLights[0].ActiveSelf);

        rig.StepUntil(() => Figure.pos.Index == PropHides[0], limit: 30 * Second);
        rig.Step();
        Assert.False(script.item!.ActiveSelf);
        // The prop's whole object is switched off, but for the overlay only its renderer is, hence
        // the two different checks.
        Assert.False(KeyOverlay().Enabled);

        rig.StepUntil(() => Figure.pos.Index == ArchFoot, limit: 10 * Second);
        rig.Step();
        Assert.True(script.item.ActiveSelf);
        Assert.True(KeyOverlay().Enabled);
        Assert.Empty(rig.Game.Errors);
    }

    private static SpriteRenderer KeyOverlay() =>
        ((LockedImaginedBlock)Graph.GetBasicBlock(KeyLockedKey.Layer, KeyLocked)!).imagineBlock!.upDoor!.GetComponent<SpriteRenderer>()!;
}
