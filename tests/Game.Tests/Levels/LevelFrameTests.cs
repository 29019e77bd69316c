/*
 * Each test gets its own rig: the constructor dresses a tutorial board, the test acts on it
 * through Walks, Dressing or the collect-spot types, and Dispose takes the rig down. The state
 * they share is the running game itself, reached through the names imported from TutorialRig
 * (Figure, Graph, Manager, Piece) and through Instance properties. Tests write positions, buttons
 * and drags straight into that state and read the outcome back from it. Frames are stepped only
 * where a result needs time to pass, as for the walk-in and the door.
 */
using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Levels;
using Roadfold.Game.Levels.Chapter1;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Tests.Levels.TutorialRig;

namespace Roadfold.Game.Tests.Levels;

/// <summary>
/// The frame's helpers as later levels use them, on the tutorial's dressed board: the walk-in, the end walk, a
/// collect spot with its disappear rule on a bag button, and the socket and bridge recipes.
/// </summary>
public sealed class LevelFrameTests : IDisposable
{
    private const int FirstSteps = 2575;

    private readonly TutorialRig rig = new();

    public LevelFrameTests() => rig.Dress();

    public void Dispose() => rig.Dispose();

    private static MapGrid Grid => MapGrid.Instance!;

    private static SceneObject Placeholder(string sprite)
    {
        var placeholder = new SceneObject("Placeholder");
        placeholder.AddComponent<SpriteRenderer>().Sprite = Sprite.Centered(sprite, 1f, 1f);
        return placeholder;
    }

    [Fact]
    public void The_walk_in_refuses_taps_until_the_figure_stands_on_its_cell()
    {
        // The lock is expected within this call, before any frame has run, so a tap on 2579 is
        // refused from the start.
        Walks.In(FirstSteps);
        Assert.False(Figure.canMove);
        Assert.False(Walks.To(2579));

        // The condition does work as well as asking: ReleaseAt is called each time it is
        // evaluated, and the wait ends once canMove is true. The index check afterwards shows that
        // the release did not come before the figure reached its cell.
        rig.StepUntil(
            () =>
            {
                Walks.ReleaseAt(FirstSteps);
                return Figure.canMove;
            },
            limit: 5 * Second);
        Assert.Equal(FirstSteps, Figure.pos.Index);
    }

    [Fact]
    public void A_refused_walk_in_leaves_movement_free()
    {
        // Walking in to the cell the figure already stands on is the refused case. Movement must
        // stay free here, since no arrival would follow to give it back.
        Walks.In(Figure.pos.Index);
        Assert.True(Figure.canMove);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_walk_drops_the_walk_stops_the_piece_and_locks_the_figure_on_its_way(bool clearsStage)
    {
        // The piece's drag is switched on and a walk to 2579 is started first, so the checks below
        // show the end walk stopping both.
        Manager.currentBlock = Piece;
        var drag = Manager.GetBlockDrag(Level1.PieceButton);
        drag.canDrag = true;
        Assert.True(Walks.To(2579));

        Assert.True(Walks.End(FirstSteps, clearsStage));
        Assert.False(drag.canDrag);
        Assert.False(Figure.canMove);
        Assert.Equal(clearsStage, GameCameraController.Instance!.stageClear);
        // The last step of the road is the end cell and not 2579, which shows that the earlier
        // walk was replaced.
        Assert.Equal(FirstSteps, Figure.road![^1].block.index);
    }

    [Fact]
    public void A_refused_end_walk_leaves_the_figure_free_and_the_camera_as_it_was()
    {
        Assert.False(Walks.End(Figure.pos.Index));
        Assert.True(Figure.canMove);
        Assert.False(GameCameraController.Instance!.stageClear);
    }

    [Fact]
    public void A_collect_spot_shows_its_button_and_surprises_the_figure_and_then_the_button_lets_the_disappear_rule_ask_once()
    {
        var script = rig.Script;
        var origin = script.origin!;
        var rule = new DisappearRule(script, origin, nameof(Level1.SetDisappear), Level1.PieceButton);
        var spot = new CollectSpot(FirstSteps, Level1.PieceButton, origin);
        Assert.False(rule.Step());
        Assert.False(spot.Step());
        Assert.False(script.IsInvoking(nameof(Level1.SetDisappear)));

        // Writing pos puts the figure on the spot without a walk; the three values are layer, cell
        // index and node.
        Figure.pos = new NodeCoordinate(1, FirstSteps, 6);
        Assert.True(spot.Step());
        Assert.True(spot.Taken);
        Assert.False(spot.Step());
        Assert.True(Manager.blockButtons[Level1.PieceButton].active);
        Assert.False(Figure.IsShown);
        Assert.Equal(origin.Transform.Position, Figure.disPos);

        // The rule holds on many frames in a row; it asks on the first of them only.
        Assert.True(rule.Step());
        Assert.True(script.IsInvoking(nameof(Level1.SetDisappear)));
        // The first request is cancelled so that IsInvoking can only turn true again if the rule
        // asks a second time.
        script.CancelInvoke(nameof(Level1.SetDisappear));
        Assert.False(rule.Step());
        Assert.False(script.IsInvoking(nameof(Level1.SetDisappear)));
    }

    [Fact]
    public void A_dressed_socket_shows_only_its_overlay_with_the_placeholders_picture_at_its_own_place()
    {
        var cell = new GridCell(-20, 0);
        Graph.imagineIndex = 3;
        Graph.CreateBasicBlock(1, cell, BlockType.LastSocket);
        var socket = Assert.IsType<CityBlock>(Graph.GetBasicBlock(1, Grid.GetIndex(cell)));
        var placeholder = Placeholder("socket look");
        var material = new Material("plain");
        // The depth is read before dressing because the given place has only X and Y, and the
        // socket must keep its own Z.
        var z = socket.sprite!.Transform.Position.Z;

        Dressing.Socket(socket, placeholder, material, new Vector2(1.5f, -2f));

        Assert.Null(socket.SpriteRenderer!.Sprite);
        Assert.Equal("socket look", socket.UpDoorRenderer!.Sprite!.Name);
        Assert.Same(material, socket.UpDoorRenderer.Material);
        Assert.Null(socket.sprite.Transform.Parent);
        Assert.Equal(new Vector3(1.5f, -2f, z), socket.sprite.Transform.Position);
        Assert.False(placeholder.ActiveSelf);
    }

    [Fact]
    public void An_open_door_at_rest_shows_its_last_frame_without_its_sound()
    {
        var door = rig.Game.Runtime.Scenes.Active!.CreateObject("Open Door");
        var renderer = door.AddComponent<SpriteRenderer>();
        var play = door.AddComponent<SpriteSequencePlay>();
        play.target = renderer;
        play.sprites = [Sprite.Centered("door/0", 1f, 1f), Sprite.Centered("door/1", 1f, 1f), Sprite.Centered("door/2", 1f, 1f)];
        play.duration = 1f;
        play.noCycle = true;
        play.audioClip = Sounds.DoorOpen;
        rig.Step();

        // Only a frame or so of the one-second sequence has passed, yet the next step must draw
        // index 2, the last of frames 0 to 2.
        Dressing.DoorAtRest(play);
        rig.Step();
        Assert.Equal("door/2", renderer.Sprite!.Name);
        Assert.True(play.isAudioPlay);
    }
}
