using System.Numerics;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
using Roadfold.Game.Board;
using Roadfold.Game.Editor;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The level editor: the plan view around x = 100, the board (block view) around x = -100 and its perspective
/// copies around x = -300, a main camera in the large frame and a small one in the corner, the controller that
/// paints, the file writer, and the panels. It opens on the plan view with the board in the small frame.
/// </summary>
public static class EditorScene
{
    public const string Name = MenuScene.EditorScene;

    /// <summary>The plan view is drawn at this many world units per plan cell, so its pan range shows the whole grid.</summary>
    public const float PlanCellSize = 0.45f;

    public const float StartSize = 5f;

    /// <summary>The colliders the controller casts against lie between the cameras and everything they show.</summary>
    private const float ColliderDepth = -5f;

    public static readonly Color Backdrop = Color.FromHex(0xE9E1D8);

    public static readonly Color ViewBackground = Color.FromHex(0xF3E6D8);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var backdrop = scene.CreateObject("Backdrop Camera").AddComponent<Camera>();
        backdrop.CullingMask = 0;
        backdrop.Depth = -1f;
        backdrop.BackgroundColor = Backdrop;
        var main = ViewCamera(scene, "Main Camera", CameraController.MainFrame, 0f);
        var small = ViewCamera(scene, "Small Camera", CameraController.SmallFrame, 1f);
        UiLayer.CreateCamera(scene);

        var board = BoardScene.Create(scene, isEdit: true, new Vector2(EditorView.Block.Position.X, 0f));
        AddPerspective(scene, board);
        Collider(scene, EditorCameraMotion.GridTag, new Vector2(EditorView.Block.Position.X, 0f), new Vector2(60f, 40f));

        var plan = PlanView(scene);
        var side = ((2 * plan.size) + 1) * PlanCellSize;
        Collider(scene, EditorCameraMotion.SquareGridTag, new Vector2(EditorView.Plan.Position.X, 0f), new Vector2(side, side));

        var controller = scene.CreateObject("CameraController").AddComponent<CameraController>();
        controller.MainCamera = main;
        controller.SmallCamera = small;
        controller.blockToSquare = PlanTileTable.BlockToSquare();
        controller.squareToBlock = PlanTileTable.SquareToBlock();
        controller.tmpView = Preview(scene);

        scene.CreateObject("SaveAndLoad").AddComponent<SaveAndLoad>();
        var (_, closeNameBox) = EditorPanels.Build(scene);
        scene.CreateObject("Editor Opening").AddComponent<EditorOpening>();
        WaysBack.ToMenu(scene, closeNameBox);
    }

    internal static Camera ViewCamera(Scene scene, string name, ViewRect frame, float depth)
    {
        var holder = scene.CreateObject(name);
        holder.Transform.Position = EditorView.Perspective.Position;
        var camera = holder.AddComponent<Camera>();
        camera.Viewport = frame;
        camera.Depth = depth;
        camera.OrthographicSize = StartSize;
        camera.BackgroundColor = ViewBackground;
        camera.CullingMask &= ~UiLayer.Mask;
        return camera;
    }

    /// <summary>The board's perspective pictures (fifteen per layer) and the parent they are drawn under.</summary>
    private static void AddPerspective(Scene scene, GraphManager board)
    {
        board.perspectiveParent = scene.CreateObject("Perspective").Transform;
        for (var k = 0; k < EditorSprites.PerspectiveCount; k++)
        {
            var template = new SceneObject($"Perspective {k}");
            template.AddComponent<SpriteRenderer>().Sprite = EditorSprites.Perspective(k);
            board.perspectiveBlockSprites.Add(template);
        }
    }

    internal static void Collider(Scene scene, string tag, Vector2 centre, Vector2 size)
    {
        var holder = scene.CreateObject(tag);
        holder.Tag = tag;
        holder.Transform.Position = new Vector3(centre, ColliderDepth);
        holder.AddComponent<BoxCollider3D>().Size = new Vector3(size, 1f);
    }

    /// <summary>The plan view: the paper, the cell frames (made by the view when the scene starts), and seven drawing layers.</summary>
    private static SquareGrid PlanView(Scene scene)
    {
        var holder = scene.CreateObject("SquareGrid");
        holder.Transform.Position = EditorView.Plan.Position with { Y = 0f, Z = 0f };
        holder.Transform.LocalScale = new Vector3(PlanCellSize, PlanCellSize, 1f);
        var plan = holder.AddComponent<SquareGrid>();
        plan.size = 10 * (int)BoardScene.GridSize;

        var paper = scene.CreateObject("Paper", holder.Transform);
        var side = (2 * plan.size) + 1;
        paper.Transform.LocalScale = new Vector3(side, side, 1f);
        paper.Transform.LocalPosition = new Vector3(0f, 0f, 0.2f);
        paper.AddComponent<SpriteRenderer>().Sprite = EditorSprites.Plan(EditorSprites.Paper);

        plan.square = Template("Square", EditorSprites.Plan(EditorSprites.Square), 1);
        plan.graySquare = Template("Gray Square", EditorSprites.Plan(EditorSprites.Gray), 1);
        for (var t = 0; t < PlanTile.TemplateCount; t++)
        {
            plan.blockSprites.Add(Template($"Tile {t}", EditorSprites.PlanTile(t), PlanTile.IsLadder(t) ? 3 : 2));
        }

        for (var layer = 1; layer <= BoardLayers.Count; layer++)
        {
            var drawing = scene.CreateObject($"Plan Layer {layer}", holder.Transform);
            drawing.AddComponent<SpriteManager>();
            plan.layers.Add(drawing);
        }

        return plan;
    }

    private static SceneObject Template(string name, Sprite sprite, int sortingOrder)
    {
        var template = new SceneObject(name);
        var renderer = template.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = sortingOrder;
        return template;
    }

    internal static SceneObject Preview(Scene scene)
    {
        var preview = scene.CreateObject("Preview");
        preview.AddComponent<SpriteRenderer>().Color = Color.White.WithAlpha(0.6f);
        preview.SetActive(false);
        return preview;
    }
}
