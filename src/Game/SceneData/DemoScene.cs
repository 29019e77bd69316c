using System.Numerics;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Demo;
using Roadfold.Game.Shell;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The demo: a small stack of painted blocks in sorting order, a title with Chinese text, a lamp that lights
/// after a delayed call and then animates, and a ring that moves to the block the player taps.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public const string Palette = "dawn";

    /// <summary>The blocks (i, j, layer, roads); sorting orders are computed from the placement.</summary>
    public static readonly (int I, int J, int Layer, string Roads)[] Blocks =
    [
        (0, 0, 0, "ur"),
        (1, 0, 0, "ll-ul"),
        (2, 0, 0, "ur"),
        (3, 0, 0, "ll-ul"),
        (0, 1, 0, "ul"),
        (1, 1, 0, "lr-ur"),
        (2, 1, 0, "ll-ul"),
        (3, 1, 0, "none"),
        (0, 2, 0, "lr-ul"),
        (1, 2, 0, "none"),
        (2, 2, 0, "lr-ul"),
        (3, 2, 0, "none"),
        (0, 3, 0, "lr"),
        (1, 3, 0, "none"),
        (2, 3, 0, "none"),
        (3, 3, 0, "none"),
        (3, 1, 1, "ul"),
        (3, 2, 1, "lr"),
        (1, 3, 1, "ur"),
        (2, 3, 1, "ll"),
        (3, 3, 1, "none"),
        (3, 3, 2, "none"),
    ];

    /// <summary>The board is drawn half again as large as one cell per 0.946 units, so the stack fills the view.</summary>
    public const float BoardScale = 1.5f;

    public const string LitCaption = "灯亮了 · the lamp is lit — click a block to move the ring";

    public static void Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 2.6f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = Color.FromHex(0xF6D9C4);

        var sky = scene.CreateObject("Sky");
        sky.Transform.Position = new Vector3(0f, 2.6f, 5f);
        sky.AddComponent<SpriteRenderer>().Sprite = Sprite.Centered(SpriteNames.Background(Palette), 17.8f, 10f);
        sky.GetComponent<SpriteRenderer>()!.SortingOrder = -1000;

        var board = scene.CreateObject("Board");
        board.Transform.LocalScale = new Vector3(BoardScale, BoardScale, 1f);
        var marker = CreateMarker(scene, board.Transform);
        foreach (var (i, j, layer, roads) in Blocks)
        {
            CreateBlock(scene, board.Transform, i, j, layer, roads, marker);
        }

        var lampOrder = Order(3, 3, 2) + 2;
        var lampFoot = IsoCell.TopCentre(3, 3, 2);
        var halo = scene.CreateObject("Lamp Halo", board.Transform);
        halo.Transform.LocalPosition = new Vector3(lampFoot.X, lampFoot.Y + 0.01f, -20f);
        var haloRenderer = halo.AddComponent<SpriteRenderer>();
        haloRenderer.Sprite = Sprite.Centered(SpriteNames.Ring, 0.8f, 0.8f * IsoCell.U / IsoCell.R);
        haloRenderer.Color = Color.FromHex(0xFFD27A, 0.9f);
        haloRenderer.SortingOrder = lampOrder - 1;
        haloRenderer.Enabled = false;

        var lamp = scene.CreateObject("Lamp", board.Transform);
        lamp.Transform.LocalPosition = new Vector3(lampFoot.X, lampFoot.Y - 0.01f, -20f);
        var lampRenderer = lamp.AddComponent<SpriteRenderer>();
        lampRenderer.Sprite = new Sprite(SpriteNames.LampOff, new Vector2(0.42f, 0.84f), new Vector2(0.5f, 0.04f));
        lampRenderer.SortingOrder = lampOrder;
        var flipbook = lamp.AddComponent<Flipbook>();
        flipbook.Frames = [.. Enumerable.Range(0, SpriteNames.LampFrames).Select(SpriteNames.Lamp)];
        flipbook.FramesPerSecond = 8f;
        flipbook.Playing = false;

        var title = CreateText(scene, "Title", "Roadfold · 路", new Vector2(0f, 6.85f), 0.7f, Color.FromHex(0x8C5646));
        title.SortingOrder = 1000;
        var caption = CreateText(scene, "Caption", "a road folds across the blocks…", new Vector2(0f, -1.75f), 0.3f, Color.FromHex(0x8C5646, 0.9f));
        caption.SortingOrder = 1000;

        var lighter = scene.CreateObject("Lamp Lighter").AddComponent<LampLighter>();
        lighter.Lamp = flipbook;
        lighter.Halo = haloRenderer;
        lighter.Caption = caption;
        lighter.LitCaption = LitCaption;
        lighter.Delay = 1f;

        // Esc only: a UI camera for a button would take the replays' world positions, which go through the top camera.
        var back = scene.CreateObject("Back To Menu").AddComponent<SceneButton>();
        back.targetScene = MenuScene.Name;
        WaysBack.Key(back.SceneObject, back.GoTo);
    }

    /// <summary>Sorting order of a block: higher layers over lower ones, nearer cells (smaller i + j) over farther ones.</summary>
    public static int Order(int i, int j, int layer) => (layer * 100) + ((20 - (i + j)) * 3);

    private static RingMarker CreateMarker(Scene scene, Transform board)
    {
        var top = IsoCell.TopCentre(0, 0, 0);
        var ring = scene.CreateObject("Ring Marker", board);
        ring.Transform.LocalPosition = new Vector3(top.X, top.Y, -1f);
        var renderer = ring.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Centered(SpriteNames.Ring, 0.62f, 0.62f * IsoCell.U / IsoCell.R);
        renderer.Color = Color.FromHex(0xFFF4E0, 0.95f);
        renderer.SortingOrder = Order(0, 0, 0) + 1;
        return ring.AddComponent<RingMarker>();
    }

    private static void CreateBlock(Scene scene, Transform board, int i, int j, int layer, string roads, RingMarker marker)
    {
        var centre = IsoCell.Centre(i, j, layer);
        var block = scene.CreateObject($"Block {i},{j},{layer}", board);

        // Nearer and higher blocks get a lower z, so the pointer finds the block drawn on top.
        block.Transform.LocalPosition = new Vector3(centre.X, centre.Y, (i + j) - (layer * 2.5f));
        var renderer = block.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Centered(SpriteNames.Block(Palette, layer, roads), IsoCell.BlockSize.X, IsoCell.BlockSize.Y);
        renderer.SortingOrder = Order(i, j, layer);
        var top = block.AddComponent<BoxCollider2D>();
        top.Size = new Vector2(2f * IsoCell.R * 0.8f, 2f * IsoCell.U * 0.8f);
        top.Offset = new Vector2(0f, IsoCell.U);
        var tap = block.AddComponent<BlockTap>();
        tap.Marker = marker;
        tap.MarkerOrder = Order(i, j, layer) + 1;
    }

    private static TextRenderer CreateText(Scene scene, string name, string text, Vector2 position, float size, Color color)
    {
        var item = scene.CreateObject(name);
        item.Transform.Position = new Vector3(position, -30f);
        var renderer = item.AddComponent<TextRenderer>();
        renderer.Text = text;
        renderer.FontSize = size;
        renderer.Color = color;
        return renderer;
    }
}
