using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using Roadfold.Game.SceneData;
using Roadfold.Game.Tests.Board;

namespace Roadfold.Game.Tests.Play;

/// <summary>
/// A level scene without a level file: the board with the shipped road table, the manager of play, the figure and
/// a main camera over the origin carrying the bag. Tests build blocks, put the figure on a node and open play with <see cref="Begin"/>.
/// </summary>
internal sealed class PlayBoard : IDisposable
{
    public PlayBoard()
    {
        Game = new HeadlessGame().WithShippedData();
        GraphManager? board = null;
        GameManager? manager = null;
        Roadfold.Engine.Scene.SceneObject? figure = null;
        Game.Load("Level", scene =>
        {
            board = BoardScene.Create(scene);
            manager = GameManagerFactory.Build(scene);
            figure = FigureFactory.Build(scene, board);
            var camera = scene.CreateObject("Main Camera");
            camera.Tag = MainCamera.Tag;
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            camera.AddComponent<Camera>();
            BagFactory.Build(scene, camera.Transform, manager);
        });
        Graph = board!;
        Manager = manager!;
        Figure = figure!.GetComponent<PlayerPosition>()!;
        Animation = figure.GetComponent<PlayerAnimation>()!;
        Game.StepUntil(() => BlockManager.Instance is { IsReady: true });
    }

    public HeadlessGame Game { get; }

    public GraphManager Graph { get; }

    public GameManager Manager { get; }

    public PlayerPosition Figure { get; }

    public PlayerAnimation Animation { get; }

    public SpriteRenderer FigureRenderer => Figure.GetComponent<SpriteRenderer>()!;

    public Camera Camera => Game.Runtime.FindAll<Camera>().Single();

    public BasicBlock Create(int layer, int i, int j, int type) => Create(layer, new GridCell(i, j), type);

    public BasicBlock Create(int layer, GridCell cell, int type)
    {
        Graph.CreateBasicBlock(layer, cell, type);
        return Graph.GetBasicBlock(layer, TestBoard.Grid.GetIndex(cell))!;
    }

    /// <summary>A straight road of type-2 blocks (exits 5 and 7) on layer 1 from (0, 0) to (0, length - 1).</summary>
    public BasicBlock[] Row(int length) => [.. Enumerable.Range(0, length).Select(j => Create(1, 0, j, BlockType.RoadFiveSeven))];

    /// <summary>Puts the figure on a node of a block and lets play begin, as the load latch does.</summary>
    public void Begin(BasicBlock standsOn, int node = 6)
    {
        Figure.pos = new NodeCoordinate(standsOn.layer, standsOn.index, node);
        Figure.SetPosition();
        Manager.isLoad = true;
    }

    public static GridCell CellOf(BasicBlock block) => TestBoard.Grid.GetNewCoordinate(block.index);

    /// <summary>Steps until the figure stands still; fails after <paramref name="limit"/> frames.</summary>
    public void WalkToEnd(int limit = 600) => Game.StepUntil(() => Figure.roadIndex == -1, limit);

    /// <summary>One frame with one finger on a world point in the given phase.</summary>
    public void Touch(Vector3 world, TouchPhase phase)
    {
        var input = new RawInput();
        var screen = Camera.WorldToScreenPoint(world);
        input.Touches.Add(new Engine.Input.Touch(0, new Vector2(screen.X, screen.Y), Vector2.Zero, phase));
        Game.Runtime.Step(HeadlessGame.Frame, input);
    }

    /// <summary>A tap on the top face of a block: the first frame of a touch, then its end.</summary>
    public void Tap(BasicBlock block)
    {
        var top = TestBoard.Grid.GetPos(block.index) + new Vector2(0f, IsoCell.U);
        Touch(new Vector3(top, 0f), TouchPhase.Began);
        Touch(new Vector3(top, 0f), TouchPhase.Ended);
    }

    public void Dispose() => Game.Dispose();
}
