using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Shell;

namespace Roadfold.Game.SceneData;

/// <summary>
/// Developer scene: renders the clock faces and the puzzle pieces one a frame into PNG files, in the folder
/// named by the <see cref="SpriteTest.OutputFolderVariable"/> environment variable, then quits.
/// </summary>
public static class SpriteTestScene
{
    public const string Name = "SpriteTest";

    /// <summary>The render layer only the capture camera sees.</summary>
    public const int CaptureLayer = 8;

    public static void Build(Scene scene)
    {
        MenuParts.Camera(scene, 0);
        var captureHolder = scene.CreateObject("Capture Camera");
        captureHolder.Transform.Position = new Vector3(20f, 0f, -10f);
        var capture = captureHolder.AddComponent<Camera>();
        capture.OrthographicSize = 1.9f;
        capture.CullingMask = 1 << CaptureLayer;

        // The capture camera draws only into its target, never onto the view.
        capture.Enabled = false;
        var up = scene.CreateObject("Up");
        up.Layer = CaptureLayer;
        up.Transform.Position = new Vector3(20f, 0f, 0f);
        WaysBack.ToMenu(scene);
        var test = scene.CreateObject("Sprite Test").AddComponent<SpriteTest>();
        test.up = up.AddComponent<SpriteRenderer>();
        test.renderCamera = capture;
        test.renderLayer = 1 << CaptureLayer;
        test.outputFolder = Environment.GetEnvironmentVariable(SpriteTest.OutputFolderVariable) ?? string.Empty;
        for (var chapter = 0; chapter < CampaignLevels.ChapterCount; chapter++)
        {
            test.ups.Add(ShellSprites.ClockFace(chapter));
            test.ups.AddRange(Enumerable.Range(0, ShellSprites.PuzzlePieces).Select(piece => ShellSprites.Piece(chapter, piece, "placed")));
        }
    }
}
