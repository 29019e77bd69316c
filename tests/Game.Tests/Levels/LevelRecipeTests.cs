/*
 * Tries each level recipe alone on a dressed tutorial board. A test builds the few scene objects
 * its recipe needs, lays the piece by writing its cell and link directly, calls the recipe once or
 * twice, and reads the result from the objects, the roads or the script's pending invokes. Because
 * nothing is dragged or walked, most tests step no frames after the board is dressed. Many repeat
 * a call to show that a one-time effect stays one-time.
 */
using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Levels;
using Roadfold.Game.Levels.Chapter1;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using Roadfold.Game.Shell;
using static Roadfold.Game.Tests.Levels.TutorialRig;

namespace Roadfold.Game.Tests.Levels;

/// <summary>
/// The recipes later levels are made of, each on the tutorial's dressed board with small scene objects of its
/// own: the piece-reaction table, roads that follow the piece, doors, the gear, the placement-released block,
/// script pieces, the dressing's options and the end walk's gate.
/// </summary>
public sealed class LevelRecipeTests : IDisposable
{
    /// <summary>
    /// Cell indexes a piece is laid on. The rules under test name Socket; Elsewhere is a cell none
    /// of them names.
    /// </summary>
    private const int Socket = 2920;
    private const int Elsewhere = 2579;

    private static readonly Vector2 SnapAt = new(1.25f, 3.5f);

    private readonly TutorialRig rig = new();

    public LevelRecipeTests() => rig.Dress();

    public void Dispose() => rig.Dispose();

    private Scene Scene => rig.Game.Runtime.Scenes.Active!;

    /// <summary>
    /// A bare object with an empty renderer, used for lamps and glows and also as a gear picture, a
    /// placeholder or a collectible.
    /// </summary>
    private SceneObject Lamp(string name)
    {
        var lamp = Scene.CreateObject(name);
        lamp.AddComponent<SpriteRenderer>();
        return lamp;
    }

    /// <summary>
    /// A linked piece is one whose currentLink is set, and here it points to the piece itself; null
    /// means laid but not linked. No drag or frame is involved.
    /// </summary>
    private static void Lay(ImagineBlock piece, int index, bool linked)
    {
        piece.index = index;
        piece.currentLink = linked ? piece : null;
    }

    public static TheoryData<int, bool, int, bool> ReactionCases => new()
    {
        // cell, linked → lamp lit (2 = none), snapped
        { Socket, true, 0, true },
        { Socket, false, 1, false },
        { Elsewhere, true, 2, false },
        { Elsewhere, false, 2, false },
    };

    [Theory]
    [MemberData(nameof(ReactionCases))]
    public void The_first_matching_row_lights_its_lamp_and_applies_its_effects_and_no_match_lights_none(int cell, bool linked, int lit, bool snapped)
    {
        var lights = new[] { Lamp("Lamp 0"), Lamp("Lamp 1") };
        var glows = new[] { Lamp("Glow 0"), Lamp("Glow 1") };
        var roadMade = false;
        // The order of rows matters: the second accepts any piece on Socket, a linked one too. A
        // linked piece must stop at the first row and light lamp 0; with the rows swapped it would
        // light lamp 1 and never snap.
        var reactions = new PieceReactions(
        [
            new PieceRule(Socket, PieceCondition.Linked) { Snap = SnapAt, Lamp = 0, PieceOrder = 9, OverlayOrder = 12, Scale = true, Roads = () => roadMade = true },
            new PieceRule(Socket, PieceCondition.Any) { Lamp = 1 },
        ])
        { Lights = lights, Glows = glows };
        var piece = Piece;
        var picture = piece.sprite!;
        var before = picture.Transform.Position;
        // The picture starts at half size so that the row's Scale effect has something to change.
        picture.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        Lay(piece, cell, linked);

        var matched = reactions.Run(rig.Script, piece);

        // lit is an index into the two lamps. The value 2 lies past both, so k == lit is false for
        // 0 and 1, and the loop expects every lamp and glow to be out.
        Assert.Equal(lit < 2, matched is not null);
        for (var k = 0; k < 2; k++)
        {
            Assert.Equal(k == lit, lights[k].ActiveSelf);
            Assert.Equal(k == lit, glows[k].ActiveSelf);
        }

        Assert.Equal(snapped, roadMade);
        // A snap replaces X and Y and keeps the depth; without one the picture must not have moved
        // at all.
        Assert.Equal(snapped ? new Vector3(SnapAt, before.Z) : before, picture.Transform.Position);
        if (snapped)
        {
            Assert.Equal(9, piece.SpriteRenderer!.SortingOrder);
            Assert.Equal(12, piece.UpDoorRenderer!.SortingOrder);
            Assert.Equal(Dressing.BoardScale, picture.Transform.LocalScale);
            // The glow's depth is derived from the piece's picture, GlowDepth below its Z.
            Assert.Equal(piece.sprite!.Transform.Position.Z - Lamps.GlowDepth, glows[0].Transform.Position.Z);
        }
    }

    [Fact]
    public void A_rows_collectible_unlocks_once_while_the_piece_lies_there_every_frame()
    {
        var picture = Lamp("Collectible");
        picture.SetActive(false);
        var flags = SliderUI.Instance!;
        // The 5 is the index of the flag in SliderUI's collections, checked below.
        var reactions = new PieceReactions([new PieceRule(Socket, PieceCondition.Linked) { Unlock = new CollectibleUnlock(5, picture, nameof(Level1.OpenCollection)) }]);
        Lay(Piece, Socket, linked: true);

        reactions.Run(rig.Script, Piece);
        Assert.Equal(1, flags.collections[5]);
        Assert.True(picture.ActiveSelf);
        Assert.True(rig.Script.IsInvoking(nameof(Level1.OpenCollection)));

        // The visible effects are undone but collections[5] stays 1, so the second run shows that
        // nothing is unlocked again while the piece still lies there.
        rig.Script.CancelInvoke(nameof(Level1.OpenCollection));
        picture.SetActive(false);
        reactions.Run(rig.Script, Piece);
        Assert.False(picture.ActiveSelf);
        Assert.False(rig.Script.IsInvoking(nameof(Level1.OpenCollection)));
    }

    /// <summary>
    /// The cases carry names instead of conditions because some conditions need the live piece and
    /// the map grid, which exist only once a test has its board.
    /// </summary>
    public static TheoryData<string, bool> ConditionCases => new()
    {
        { "linked", true },
        { "not linked", false },
        { "other linked", true },
        { "socket opened", false },
        { "link type 10", false },
    };

    [Theory]
    [MemberData(nameof(ConditionCases))]
    public void Each_condition_asks_what_its_name_says_of_a_linked_piece_of_link_type_zero(string name, bool holds)
    {
        var socketCell = new GridCell(-20, 0);
        Graph.imagineIndex = 3;
        // Makes a socket that no piece has opened, so that SocketOpened has a real block to ask
        // and answers false.
        Graph.CreateBasicBlock(1, socketCell, BlockType.LastSocket);
        var socketKey = new CellKey(1, MapGrid.Instance!.GetIndex(socketCell));
        var condition = name switch
        {
            "linked" => PieceCondition.Linked,
            "not linked" => PieceCondition.NotLinked,
            "other linked" => PieceCondition.OtherLinked(() => Piece),
            "socket opened" => PieceCondition.SocketOpened(socketKey),
            _ => PieceCondition.LinkType(10),
        };
        Lay(Piece, Socket, linked: true);

        Assert.Equal(holds, condition.Holds(Piece));
    }

    [Fact]
    public void A_road_inside_a_block_and_a_link_between_blocks_are_made_cut_and_kept_both_ways()
    {
        // Inside joins two nodes of one block, here 0 and 12; Link joins nodes of two different
        // blocks. At the start the first road exists and the second does not.
        var inside = LevelRoad.Inside(Level1Cells.StairKey, 0, 12);
        var link = LevelRoad.Link(Level1.LinkFrom.Block, Level1.LinkFrom.Node, Level1.LinkTo.Block, Level1.LinkTo.Node);
        Assert.True(inside.Exists);
        Assert.False(link.Exists);

        link.Make();
        Assert.True(Linked);
        inside.Cut();
        Assert.False(inside.Exists);
        // Keep brings a road to the wanted state: here it cuts one that exists, and further down
        // it makes one that was cut.
        link.Keep(present: false);
        Assert.False(link.Exists);
        Assert.DoesNotContain(LinkTo, LinkFrom.neighbors);
        inside.Keep(present: true);
        Assert.True(inside.Exists);
    }

    /// <summary>
    /// Gives two one-frame sequences, each drawing into a renderer on its own object, to act as the
    /// two halves of a door.
    /// </summary>
    private (SpriteSequencePlay Open, SpriteSequencePlay Shut) Door()
    {
        SpriteSequencePlay Book(string name)
        {
            var holder = Scene.CreateObject(name);
            var play = holder.AddComponent<SpriteSequencePlay>();
            play.target = holder.AddComponent<SpriteRenderer>();
            play.sprites = [Sprite.Centered("door/0", 1f, 1f)];
            return play;
        }

        return (Book("Open Door"), Book("Shut Door"));
    }

    public static TheoryData<int, bool, bool, bool> DoorCases => new()
    {
        // piece cell, linked, door shut before → shut after
        { Socket, true, false, true },
        { Socket, false, false, false },
        { Elsewhere, true, true, false },
        { Socket, true, true, true },
        { Elsewhere, false, false, false },
    };

    [Theory]
    [MemberData(nameof(DoorCases))]
    public void A_door_shuts_under_a_piece_that_meets_its_condition_and_opens_when_the_piece_leaves(int cell, bool linked, bool shutBefore, bool shutAfter)
    {
        var (open, shut) = Door();
        (open.playing, shut.playing) = (!shutBefore, shutBefore);
        // The pair is told whether it starts shut only by which sequence is playing, set just
        // above. It watches two cells, and a piece on either could shut it; the cases use the
        // second.
        var door = new DoorPair(open, shut, [2000, Socket], PieceCondition.Linked);
        Lay(Piece, cell, linked);

        door.Step(Piece);

        Assert.Equal(shutAfter, door.Shut);
        Assert.Equal(!shutAfter, open.playing);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(0, false)]
    public void Only_a_piece_of_the_gears_link_type_turns_it_and_opens_its_road(int linkType, bool turns)
    {
        var turning = Lamp("Gear Turning");
        var still = Lamp("Gear");
        turning.SetActive(false);
        var road = LevelRoad.Link(Level1.LinkFrom.Block, Level1.LinkFrom.Node, Level1.LinkTo.Block, Level1.LinkTo.Node);
        var gear = new Gear(Socket, 10, turning, still, road);
        // Laid without a link, so what decides is the piece's cell and link type: type 10 turns
        // the gear, type 0 leaves the still picture and no road.
        Lay(Piece, Socket, linked: false);
        Piece.linkType = linkType;

        Assert.Equal(turns, gear.Step(Piece));
        Assert.Equal(turns, turning.ActiveSelf);
        Assert.Equal(!turns, still.ActiveSelf);
        Assert.Equal(turns, road.Exists);
    }

    [Fact]
    public void A_piece_laid_on_a_release_spot_frees_its_block_once()
    {
        var waiting = Lamp("Anim1In");
        var release = Lamp("Anim1Out");
        var play = release.AddComponent<GameObjectSequencePlay>();
        release.SetActive(false);
        // The number returned is the bag button's index, needed both by the spot and to look the
        // button up afterwards.
        var button = Figure.AddImagineBlock(Graph.CreateImagineBlock(0, BlockType.BridgePiece));
        var spot = new ReleaseSpot(rig.Script, Socket, waiting, release, button, nameof(Level1.SetDisappear));

        // A null piece means nothing is laid, and the step must simply return false without using
        // up the spot.
        Assert.False(spot.Step(null));
        Lay(Piece, Socket, linked: false);
        Assert.True(spot.Step(Piece));
        Assert.False(waiting.ActiveSelf);
        Assert.True(release.ActiveSelf);
        Assert.True(play.playing);
        Assert.True(Manager.blockButtons[button].active);
        Assert.True(rig.Script.IsInvoking(nameof(Level1.SetDisappear)));
        // The piece has not moved, so this false shows that the spot remembers having been
        // released.
        Assert.False(spot.Step(Piece));
    }

    [Fact]
    public void A_script_piece_made_with_a_link_type_carries_it_behind_the_next_hidden_bag_button()
    {
        // The count before the call is also the index the new button will get.
        var buttons = Manager.blockButtons.Count;

        var piece = ScriptPieces.Create(BlockType.FirstSocket, linkType: 10);

        Assert.Equal(10, piece.linkType);
        // The link type is also left behind in Graph.imagineIndex, which is shared state that code
        // creating blocks later may find changed.
        Assert.Equal(10, Graph.imagineIndex);
        Assert.Equal(buttons + 1, Manager.blockButtons.Count);
        Assert.Same(piece, Manager.blockButtons[buttons].piece);
        Assert.False(Manager.blockButtons[buttons].active);

        var look = Lamp("Look");
        look.GetComponent<SpriteRenderer>()!.Sprite = Sprite.Centered("look", 1f, 1f);
        ScriptPieces.Picture(piece, look);
        Assert.Equal("look", piece.SpriteRenderer!.Sprite!.Name);
        // Passes both when the piece has no overlay renderer and when it has one without a
        // picture.
        Assert.Null(piece.UpDoorRenderer?.Sprite);
    }

    [Fact]
    public void Revealing_a_shown_bag_button_again_leaves_it_as_it_is()
    {
        Manager.ActiveButton(Level1.PieceButton);
        var button = Manager.blockButtons[Level1.PieceButton];
        // Counted at once, before the second reveal, so the 1 belongs to the first call and the
        // later check shows that no second menu was added.
        var menus = button.SceneObject.GetComponents<ImagineMenu>().Count();

        Manager.ActiveButton(Level1.PieceButton);

        Assert.Equal(1, menus);
        Assert.Single(button.SceneObject.GetComponents<ImagineMenu>());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_socket_takes_the_options_its_level_names(bool moveOverlay, bool takeOverlayDepth)
    {
        var cell = new GridCell(-20, 0);
        Graph.imagineIndex = 3;
        Graph.CreateBasicBlock(1, cell, BlockType.LastSocket);
        var socket = Assert.IsType<CityBlock>(Graph.GetBasicBlock(1, MapGrid.Instance!.GetIndex(cell)));
        // Both depths are read before dressing, as they are the values the moved object is
        // compared with.
        var overlayZ = socket.upDoor!.Transform.Position.Z;
        var spriteZ = socket.sprite!.Transform.Position.Z;
        var placeholder = Lamp("Socket Look");
        socket.sprite.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        Dressing.Socket(socket, placeholder, null, SnapAt, new SocketDressing { MoveOverlay = moveOverlay, TakeOverlayDepth = takeOverlayDepth, OverlayOrder = 11, Scale = true });

        var moved = moveOverlay ? socket.upDoor : socket.sprite;
        Assert.Equal(new Vector2(SnapAt.X, SnapAt.Y), new Vector2(moved.Transform.Position.X, moved.Transform.Position.Y));
        // With moveOverlay true the expected depth is the overlay's in both cases; only the case
        // with both options off expects the sprite's.
        Assert.Equal(takeOverlayDepth ? overlayZ : moveOverlay ? overlayZ : spriteZ, moved.Transform.Position.Z);
        Assert.Equal(11, socket.UpDoorRenderer!.SortingOrder);
        Assert.Equal(Dressing.BoardScale, socket.sprite.Transform.LocalScale);
    }

    [Fact]
    public void A_locked_piece_takes_its_levels_options_after_the_recipe()
    {
        // This second rig is brought up without Dress: one frame, the opening skipped, then a wait
        // until the board is loaded. The locked block can then be looked up and the recipe applied
        // by hand.
        using var fresh = new TutorialRig();
        fresh.Game.Step();
        fresh.Script.SkipAnim();
        fresh.Game.StepUntil(() => GameSaveAndLoad.Instance!.isLoad, limit: 5 * Second);
        var locked = (LockedImaginedBlock)Graph.GetBasicBlock(Level1.LockedBlock.Layer, Level1.LockedBlock.Index)!;
        var picture = locked.imagineBlock!.sprite!;
        picture.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        Dressing.LockedPiece(locked, Lamp("Piece Look"), null, null, new PieceDressing { Order = 9, MoveTo = 2575, Scale = true, Hidden = true });

        Assert.Equal(9, locked.imagineBlock.SpriteRenderer!.SortingOrder);
        // MoveTo is a cell index; the grid turns 2575 into X and Y, and the depth becomes 0.
        Assert.Equal(new Vector3(MapGrid.Instance!.GetPos(2575), 0f), picture.Transform.Position);
        Assert.Equal(Dressing.BoardScale, picture.Transform.LocalScale);
        Assert.False(picture.ActiveSelf);
        Assert.Null(picture.Transform.Parent);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_walk_starts_once_from_the_exit_cell_and_clears_the_stage_only_when_asked(bool clearsStage)
    {
        // isMove is the gate the caller owns and passes by reference. A call for cell 2578, where
        // the figure does not stand, leaves it open.
        var isMove = true;
        Assert.False(Walks.EndAt(2578, 2575, ref isMove, clearsStage));
        Assert.True(isMove);

        Assert.True(Walks.EndAt(Figure.pos.Index, 2575, ref isMove, clearsStage));
        Assert.False(isMove);
        Assert.False(Figure.canMove);
        Assert.Equal(clearsStage, GameCameraController.Instance!.stageClear);
        // No frame has run, so the figure is still on the exit cell; the closed gate alone refuses
        // this call.
        Assert.False(Walks.EndAt(Figure.pos.Index, 2575, ref isMove, clearsStage));
    }
}
