/*
 * Follows one trigger through its whole life on a dressed tutorial board, calling Step by hand
 * without running frames. The road it should make is cut first, and a local flag serves as its
 * condition. The test then changes the piece's cell and that flag between calls and checks the
 * slide, the road and Fired after each.
 */
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Levels;
using Roadfold.Game.Presentation;
using static Roadfold.Game.Tests.Levels.TutorialRig;

namespace Roadfold.Game.Tests.Levels;

/// <summary>A sliding piece's one-shot trigger on the tutorial's dressed board: it plays, fires once under its condition, and stops for any other piece.</summary>
public sealed class SlideTriggerTests : IDisposable
{
    private const int Cell = 2838;
    private const int PieceType = 20;

    // The tutorial's first straight: its road 5-6 is cut to stand for a bridge still to slide.
    private static readonly CellKey Gap = new(1, 2575);

    private readonly TutorialRig rig = new();

    public SlideTriggerTests() => rig.Dress();

    public void Dispose() => rig.Dispose();

    private SpriteSequencePlay Slide()
    {
        var holder = rig.Game.Runtime.Scenes.Active!.CreateObject("Slide");
        var play = holder.AddComponent<SpriteSequencePlay>();
        play.target = holder.AddComponent<SpriteRenderer>();
        // A single empty frame is enough, since only the playing flag is checked.
        play.sprites = [null];
        play.duration = 1f;
        return play;
    }

    [Fact]
    public void The_slide_plays_under_the_piece_fires_only_once_its_condition_holds_and_stops_for_any_other_piece()
    {
        var road = LevelRoad.Inside(Gap, 5, 6);
        road.Cut();
        var first = false;
        var slide = Slide();
        // The condition reads the local variable each time it is asked, so setting first to true
        // later is seen by the same trigger.
        var trigger = new SlideTrigger(Cell, PieceType, slide, [road]) { Requires = () => first };
        var piece = Graph.CreateImagineBlock(0, PieceType);
        piece.index = Cell;

        trigger.Step(piece);
        Assert.True(slide.playing);
        Assert.False(trigger.Fired);
        Assert.False(road.Exists);
        // The piece is linked as soon as it lies on the cell, even though the condition still
        // holds the road back.
        Assert.Same(piece, piece.currentLink);

        // Cell 2839 is not the trigger's, so the slide must stop.
        piece.index = Cell + 1;
        trigger.Step(piece);
        Assert.False(slide.playing);

        piece.index = Cell;
        first = true;
        trigger.Step(piece);
        Assert.True(trigger.Fired);
        Assert.True(road.Exists);

        // Both effects are undone by hand; they must stay undone, because a fired trigger does
        // nothing more for the same piece.
        road.Cut();
        slide.playing = false;
        trigger.Step(piece);
        Assert.False(road.Exists);
        Assert.False(slide.playing);
        Assert.Empty(rig.Game.Errors);
    }
}
