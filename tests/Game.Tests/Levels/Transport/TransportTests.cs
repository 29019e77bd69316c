/*
 * Drives the tram, the elevator and the camera sections frame by frame. Rides are not run by the
 * game loop here: Ride steps the game and then calls the ride's own Step with a sixtieth of a
 * second. A test lays the piece by index, lets the ride lock the figure and cut or make the roads
 * of its stops, and waits on the figure's cell, its freedom to move or the tram's state. The
 * section test works through a small level script instead, because the switch is invoked by method
 * name.
 */
using System.Numerics;
using Roadfold.Game.Board;
using Roadfold.Game.Levels;
using Roadfold.Game.Levels.Chapter6;
using Roadfold.Game.Levels.Transport;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using static Roadfold.Game.Tests.Levels.TutorialRig;

namespace Roadfold.Game.Tests.Levels.Transport;

/// <summary>
/// The rides on the tutorial's dressed board, with a tram and a cabin of the city's props: the figure boards at
/// one stop and is re-placed on another, locked on the way; a switch of camera sections fades once per request.
/// </summary>
public sealed class TransportTests : IDisposable
{
    private const float Frame = 1f / 60f;

    // The tutorial's first row: the start's dead end (road 6-7), a straight (5-6-7) and the release cell's dead end (6-5).
    private static readonly CellKey Start = new(1, 2573);
    private static readonly CellKey Row = new(1, 2575);
    private static readonly CellKey Release = new(1, 2579);
    private const int Trigger = 2838;
    private const int PieceType = 20;

    private readonly TutorialRig rig = new();

    public TransportTests() => rig.Dress();

    public void Dispose() => rig.Dispose();

    private Engine.Scene.Scene Scene => rig.Game.Runtime.Scenes.Active!;

    /// <summary>
    /// The place of the block's centre node, which is where a figure standing on the stop is
    /// expected.
    /// </summary>
    private static Vector2 Top(CellKey stop) => Graph.GetBasicBlock(stop.Layer, stop.Index)!.nodes[NodeCoordinate.Centre]!.GetPos();

    private static Vector2 FigureAt => new(Figure.Transform.Position.X, Figure.Transform.Position.Y);

    /// <summary>
    /// Makes a piece of the rides' type, puts it on a cell by index alone and makes it the current
    /// block, with no drag or snap.
    /// </summary>
    private ImagineBlock LaidPiece(int index)
    {
        var piece = Graph.CreateImagineBlock(0, PieceType);
        piece.index = index;
        Manager.currentBlock = piece;
        return piece;
    }

    private Vehicle Vehicle(string kind, Vector2 at) => CityProps.Vehicle(Scene, kind, kind, new Vector3(at, 0f)).Make(kind);

    /// <summary>Frames of the game, each followed by the ride's own step, until <paramref name="done"/>.</summary>
    private void Ride(Action<float> step, Func<bool> done, int limit = 30 * Second)
    {
        rig.StepUntil(() =>
        {
            // The ride moves inside the wait's condition, so done sees what this very step has
            // changed.
            step(Frame);
            return done();
        }, limit);
    }

    [Fact]
    public void A_figure_already_on_the_departure_stop_rides_at_once_locked_and_is_re_placed_on_the_destination()
    {
        var from = new Stop(Start, 7);
        var to = new Stop(Release, 5);
        // The tram's goal lies 0.3 below the stop, so that its arrival and the figure's can be
        // checked as two different places.
        var target = Top(Release) + new Vector2(0f, -0.3f);
        // The 0 before the stops is the state the leg leaves from, and the 1 after the trip is the
        // state it ends in; a new tram starts in state 0.
        var tram = new Tram(Vehicle(CityProps.Tram, Top(Start)), new TramSound(null, null),
            [new TramLeg(PieceType, Trigger, 0, from, to, new Trip(new Vector3(target, 0f), Top(Release), Top(Release)), 1) { Facing = PlayerAnimation.Facing.LeftDown }]);
        var piece = LaidPiece(Trigger);

        // The figure already stands on Start, so this one step must board it: movement locked,
        // doors closing and the piece linked.
        tram.Step(piece, Frame);
        Assert.False(Figure.canMove);
        Assert.True(tram.Vehicle.ClosingShown);
        Assert.Same(piece, piece.currentLink);

        Ride(dt => tram.Step(piece, dt), () => Figure.pos.Index == Release.Index);

        Assert.Equal(1, tram.State);
        Assert.True(Figure.canMove);
        Assert.Equal(new NodeCoordinate(Release.Layer, Release.Index, NodeCoordinate.Centre), Figure.pos);
        Assert.True(Vector2.Distance(Top(Release), FigureAt) < 0.01f);
        Assert.True(to.Road.Exists);
        Assert.False(from.Road.Exists);
        Assert.True(tram.Vehicle.DistanceTo(new Vector3(target, 0f)) <= Rides.Arrived);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void A_tram_opens_its_stop_for_the_figure_to_walk_on_and_in_another_state_stands_closed_with_its_road_cut()
    {
        var from = new Stop(Row, 5);
        var to = new Stop(Release, 5);
        // In state 1 the only leg, which leaves from 0, does not apply. The step must therefore
        // cut the stop's road, and the walk to it is refused.
        var tram = new Tram(Vehicle(CityProps.Tram, Top(Row)), new TramSound(null, null),
            [new TramLeg(PieceType, Trigger, 0, from, to, new Trip(new Vector3(Top(Release), 0f), Top(Release), Top(Release)), 1)], state: 1);
        var piece = LaidPiece(Trigger);

        tram.Step(piece, Frame);
        Assert.False(from.Road.Exists);
        Assert.False(Walks.To(Row.Index));

        // A second tram takes over the same vehicle and stops but starts in state 0, so its leg
        // applies and the road comes back.
        var ready = new Tram(tram.Vehicle, new TramSound(null, null), [new TramLeg(PieceType, Trigger, 0, from, to, new Trip(new Vector3(Top(Release), 0f), Top(Release), Top(Release)), 1)]);
        Ride(dt => ready.Step(piece, dt), () => from.Road.Exists);
        Assert.True(Figure.canMove);
        Assert.True(Walks.To(Row.Index));

        // Movement is locked only when the walking figure has reached the stop, not when the walk
        // starts.
        Ride(dt => ready.Step(piece, dt), () => !Figure.canMove);
        Assert.Equal(Row.Index, Figure.pos.Index);
        Ride(dt => ready.Step(piece, dt), () => ready.State == 1);
        Assert.Equal(Release.Index, Figure.pos.Index);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void An_elevator_carries_the_figure_up_while_its_piece_lies_on_the_trigger_and_down_once_it_is_taken_off()
    {
        var lower = new Stop(Start, 7);
        var upper = new Stop(Release, 5);
        var down = new Vector3(Top(Start), 2f);
        var up = new Vector3(Top(Release), 2f);
        var elevator = new Elevator
        {
            Cabin = Vehicle(CityProps.Cabin, Top(Start)),
            Lower = lower,
            Upper = upper,
            TriggerCell = Trigger,
            PieceType = PieceType,
            CabinUp = up,
            CabinDown = down,
            PieceSnap = Top(Start),
            PieceUp = Top(Release),
            FigureUp = Top(Release),
            FigureDown = Top(Start),
            Lock = RideLock.WholeBag,
        };
        // The cabin was made at depth 0, while both of its end places have depth 2, so it is set
        // on the lower one before the first step.
        elevator.Cabin.Body.Transform.Position = down;
        var piece = LaidPiece(Trigger);

        // The figure is re-placed on the upper stop while still locked. Its cell and its freedom
        // to move change at different moments, which is why they are waited for one after the
        // other.
        Ride(dt => elevator.Step(piece, dt), () => Figure.pos.Index == Release.Index);
        Assert.False(Figure.canMove);
        Assert.False(lower.Road.Exists);
        Ride(dt => elevator.Step(piece, dt), () => Figure.canMove);
        Assert.True(upper.Road.Exists);

        // Any cell other than the trigger counts as taking the piece off. One step is enough to
        // lock the figure and cut the upper road.
        piece.index = Row.Index;
        elevator.Step(piece, Frame);
        Assert.False(Figure.canMove);
        Assert.False(upper.Road.Exists);
        Ride(dt => elevator.Step(piece, dt), () => Figure.pos.Index == Start.Index);
        Ride(dt => elevator.Step(piece, dt), () => Figure.canMove);
        Assert.True(lower.Road.Exists);
        Assert.True(elevator.Cabin.DistanceTo(down) <= Rides.Arrived);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void The_light_under_the_piece_keeps_its_picture_when_a_ride_gives_no_shape_and_takes_the_shape_given()
    {
        var light = Manager.underWhite!.GetComponent<Engine.Rendering.SpriteRenderer>()!;
        var own = light.Sprite;
        Assert.NotNull(own);

        Rides.Highlight(null);
        Assert.Same(own, light.Sprite);

        var shape = Engine.Rendering.Sprite.Centered(Game.SceneData.BagSprites.UnderWhite, 1f, 1f);
        Rides.Highlight(shape);
        Assert.Same(shape, light.Sprite);
    }

    [Fact]
    public void A_switch_asked_for_in_many_frames_of_one_fade_runs_once_and_a_switch_to_the_section_shown_changes_nothing()
    {
        var holder = Scene.CreateObject("Sections");
        var fade = holder.AddComponent<FadeInOut>();
        fade.startA = 1f;
        var probe = holder.AddComponent<SectionProbe>();
        // Sections count from one, so section 2 takes origins[1].
        Vector3[] origins = [new(0f, 5f, -10f), new(-12f, 10f, -10f)];
        probe.Sections = new CameraSections(probe, fade, origins);

        // The request is repeated for 30 frames, half a second, while the fade out is still
        // running from 0 to 1.
        for (var frame = 0; frame < 30; frame++)
        {
            probe.Sections.SwitchOnce(nameof(SectionProbe.ChangeScene2));
            rig.Step();
        }

        Assert.Equal((0f, 1f), (fade.startA, fade.endA));
        rig.StepUntil(() => probe.Switches > 0, limit: 3 * Second);
        // One more frame gives a second queued switch the chance to run before the count is
        // checked.
        rig.Step();
        Assert.Equal(1, probe.Switches);
        Assert.Equal(2, probe.Sections.Shown);
        Assert.Equal(origins[1], GameCameraController.Instance!.originPos);
        Assert.Equal((1f, 0f), (fade.startA, fade.endA));

        // A half-way time serves as a marker: if asking for the shown section restarted the fade,
        // it would no longer read 0.5.
        fade.t_time = 0.5f;
        probe.ChangeScene2();
        Assert.Equal(1, probe.Switches);
        Assert.Equal(0.5f, fade.t_time);
        Assert.Empty(rig.Game.Errors);
    }

    /// <summary>A script with one switch method, run by name.</summary>
    private sealed class SectionProbe : LevelScript
    {
        public CameraSections? Sections { get; set; }

        public int Switches { get; private set; }

        /// <summary>
        /// Must keep a name that can be invoked as text, since SwitchOnce is given only the name.
        /// </summary>
        public void ChangeScene2()
        {
            // Show answers whether the section really changed, so a request for the one already
            // shown is not counted.
            if (Sections!.Show(2))
            {
                Switches++;
            }
        }

        protected override void OpeningStep()
        {
        }

        protected override void FrameStep()
        {
        }
    }
}
