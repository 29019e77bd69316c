/*
 * Checks the picture puzzle whose pieces are dragged to their places, and the touch that starts
 * the game once it is solved. PuzzleRig builds a two-piece puzzle by hand: PuzzleMove drags a
 * piece, FetchTo gathers the fetched pieces and marks the ending, and FadeInOut answers a touch on
 * the start area. A touch is given as a world point, projected to the screen and sent as one frame
 * of input. Frame order matters, because a piece counts only after the finger has gone and the
 * puzzle notices it one frame later.
 */
using System.Numerics;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Input;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Presentation;
using Roadfold.Game.SceneData;
using Roadfold.Game.Shell;

namespace Roadfold.Game.Tests.Shell;

public sealed class PicturePuzzleTests
{
    [Fact]
    public void OfTwoPiecesUnderOneTouchOnlyTheFirstIsDraggedAndRaised()
    {
        using var rig = new PuzzleRig(passed: 0);
        var (first, second) = (rig.Pieces[0], rig.Pieces[1]);
        // Puts both pieces under the finger, so that only their order can decide which one is
        // taken.
        second.Transform.Position = first.Transform.Position;

        rig.Touch(TouchPhase.Began, first.Transform.Position);
        rig.Touch(TouchPhase.Moved, first.Transform.Position + new Vector3(1f, 0.5f, 0f));

        Assert.Equal(PuzzleMove.HeldOrder, first.sr!.SortingOrder);
        Assert.Equal(PuzzleMove.PassedOrder, second.sr!.SortingOrder);
        // The held piece follows the finger by the same distance, from (-3, 2) to (-2, 2.5), while
        // the other stays where it was put.
        AssertNear(PuzzleRig.Loose[0] + new Vector3(1f, 0.5f, 0f), first.Transform.Position);
        AssertNear(PuzzleRig.Loose[0], second.Transform.Position);
    }

    /// <summary>
    /// The range is 0.4 around the place. For piece 0, whose place is at x = -0.5, a drop at -0.11
    /// snaps home and one at -0.09 stays where it was let go.
    /// </summary>
    [Theory]
    [InlineData(0.39f, true)]
    [InlineData(0.41f, false)]
    public void ADropCountsOnlyWithinRangeOfThePlace(float offset, bool placed)
    {
        using var rig = new PuzzleRig(passed: 0);
        var piece = rig.Pieces[0];
        var drop = piece.fetchTarget!.Position + new Vector3(offset, 0f, 0f);

        rig.Drag(piece, drop);

        AssertNear(placed ? piece.fetchTarget.Position : drop, piece.Transform.Position);
        Assert.Equal(placed, piece.fetched);
    }

    [Fact]
    public void APuzzleIsNotSolvedWhileAFingerIsStillDownOnTheLastPiece()
    {
        using var rig = new PuzzleRig(passed: 0);
        // Places the first piece fully, so the held one is all that keeps the puzzle open.
        rig.Drag(rig.Pieces[0], rig.Pieces[0].fetchTarget!.Position);
        var last = rig.Pieces[1];

        rig.Touch(TouchPhase.Began, last.Transform.Position);
        rig.Touch(TouchPhase.Moved, last.fetchTarget!.Position);
        // The piece already lies on its place here, so a check by position alone would end the
        // puzzle too early.
        rig.Touch(TouchPhase.Stationary, last.fetchTarget.Position);
        Assert.False(rig.Fetch.ending);

        rig.Touch(TouchPhase.Ended, last.fetchTarget.Position);

        // The first frame with no finger counts the piece as fetched; the puzzle hears it on the next.
        rig.Step(2);
        Assert.True(rig.Fetch.ending);
        Assert.Equal(1, rig.Fetch.audioSource!.OneShotCount);
    }

    [Fact]
    public void PassedProgressSolvesAtOncePullsThePiecesHomeAndChimesOnce()
    {
        // The rig's puzzle has level 1, so a stored PassedLevel of 1 means it was solved before
        // and no drag is needed.
        using var rig = new PuzzleRig(passed: 1);
        // Several frames run so that a chime repeated on each frame would push the count above
        // one.
        rig.Step(3);

        Assert.True(rig.Fetch.ending);
        Assert.All(rig.Pieces, p => Assert.Equal(p.fetchTarget!.Position, p.Transform.Position));
        Assert.All(rig.Pieces, p => Assert.True(p.fetched));
        Assert.True(rig.Fetch.isPlay);
        Assert.Equal(1, rig.Fetch.audioSource!.OneShotCount);
    }

    /// <summary>
    /// Three things must hold together: the touch is on the area, the level select is closed and
    /// the settings are closed. Each false row breaks one of them.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(false, false, false, false)]
    public void StartTouchOpensTheEndTargetOnlyOnTheStartAreaWithNoPanelOpen(bool onArea, bool selectOpen, bool settingsOpen, bool opened)
    {
        // Starts from a solved puzzle, so the rows differ only in the touch and the panels.
        using var rig = new PuzzleRig(passed: 1);
        rig.SelectPanel.SetActive(selectOpen);
        rig.SettingsPanel.SetActive(settingsOpen);
        rig.Step();

        // The area reaches from -1 to 1 in x and from -3 to -1 in y, so a touch at x = -6 misses
        // it.
        rig.Touch(TouchPhase.Began, onArea ? rig.StartArea.Transform.Position : new Vector3(-6f, -3f, 0f));

        Assert.Equal(opened, rig.Fetch.endTarget!.ActiveSelf);
        // The start sound is looked for under the camera by the beginning of its name, which also
        // allows for a suffix, and a refused touch must leave none.
        Assert.Equal(opened ? 1 : 0, rig.Camera.Transform.Children.Count(c => c.SceneObject.Name.StartsWith("Start Sound", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Touch positions go to screen coordinates and back, so the float results are compared within
    /// a small distance instead of exactly.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");

    /// <summary>
    /// A two-piece puzzle in the menu's layout: the main camera, the drag plane, the start area, a level-select
    /// panel and a settings panel to open, over a stored "PassedLevel".
    /// </summary>
    private sealed class PuzzleRig : IDisposable
    {
        public static readonly Vector3[] Loose = [new(-3f, 2f, -0.5f), new(3f, 2f, -0.5f)];

        private readonly HeadlessGame game = new();

        public PuzzleRig(int passed)
        {
            // Progress is stored before the scene is built, and one frame runs after it, so tests
            // start with the puzzle already set up.
            game.Runtime.Prefs.SetInt(ProgressKeys.PassedLevel, passed);
            game.Load("Puzzle", Build);
            game.Step();
        }

        public List<PuzzleMove> Pieces { get; } = [];

        public FetchTo Fetch { get; private set; } = null!;

        public BoxCollider3D StartArea { get; private set; } = null!;

        public SceneObject SelectPanel { get; private set; } = null!;

        public SceneObject SettingsPanel { get; private set; } = null!;

        public Camera Camera { get; private set; } = null!;

        public void Step(int frames = 1) => game.Step(frames);

        /// <summary>One frame with a single finger at a world point.</summary>
        public void Touch(TouchPhase phase, Vector3 world)
        {
            var input = new RawInput();
            var screen = Camera.WorldToScreenPoint(world);
            input.Touches.Add(new Touch(0, new Vector2(screen.X, screen.Y), Vector2.Zero, phase));
            // Each call is one whole frame, so a drag built from several calls has its phases on
            // separate frames.
            game.Runtime.Step(HeadlessGame.Frame, input);
        }

        public void Drag(PuzzleMove piece, Vector3 to)
        {
            Touch(TouchPhase.Began, piece.Transform.Position);
            Touch(TouchPhase.Moved, to);
            Touch(TouchPhase.Ended, to);
            // The frame without a finger is what turns a drop within range into a fetched piece.
            Step();
        }

        public void Dispose() => game.Dispose();

        private void Build(Scene scene)
        {
            Camera = MenuParts.Camera(scene, 0);
            // One large plane, 40 by 24, receives the finger for the pieces and the start area
            // alike, so a drag can go on outside a piece's own collider.
            var plane = scene.CreateObject("Drag Plane").AddComponent<BoxCollider3D>();
            plane.Size = new Vector3(40f, 24f, 0.1f);
            StartArea = scene.CreateObject("Start Area").AddComponent<BoxCollider3D>();
            StartArea.Transform.Position = new Vector3(0f, -2f, -1f);
            StartArea.Size = new Vector3(2f, 2f, 0.1f);
            SelectPanel = scene.CreateObject("Level Select");
            SelectPanel.AddComponent<LevelSelect>();
            SettingsPanel = scene.CreateObject("Settings");
            SettingsPanel.AddComponent<ConfigController>();

            var content = scene.CreateObject("Chapter");
            content.AddComponent<AudioSource>();
            // Made before the pieces, since each of them keeps a reference to it as its manager.
            Fetch = content.AddComponent<FetchTo>();
            Fetch.level = 1;
            Fetch.finish = new AudioClip("finish", 2f);
            Fetch.endTarget = scene.CreateObject("End Target");
            // Hidden from the start, so finding it active later proves that the touch opened it.
            Fetch.endTarget.SetActive(false);
            for (var k = 0; k < Loose.Length; k++)
            {
                var target = scene.CreateObject("Place " + k);
                // The places lie at x = -0.5 and 0.5, well over the range of 0.4 away from the
                // loose pieces at -3 and 3.
                target.Transform.Position = new Vector3(k - 0.5f, 0f, -0.5f);
                var item = scene.CreateObject("Piece " + k);
                item.Transform.Position = Loose[k];
                item.AddComponent<AudioSource>();
                var hit = item.AddComponent<BoxCollider3D>();
                hit.Size = new Vector3(1f, 1f, 0.1f);
                var piece = item.AddComponent<PuzzleMove>();
                (piece.fetchManager, piece.sr, piece.mouseCollider, piece.puzzleCollider) = (Fetch, item.AddComponent<SpriteRenderer>(), plane, hit);
                (piece.fetchTarget, piece.targetRange) = (target.Transform, 0.4f);
                // Added in the order they are made, so an index means the same piece in Loose,
                // Pieces and the puzzle's own list.
                Fetch.puzzles.Add(piece);
                Pieces.Add(piece);
            }

            var start = content.AddComponent<FadeInOut>();
            (start.puzzleCollider, start.mouseCollider, start.fetchManager) = (StartArea, plane, Fetch);
            start.startGame = new AudioClip("start", 0.5f);
            start.audio = new SceneObject("Start Sound");
        }
    }
}
