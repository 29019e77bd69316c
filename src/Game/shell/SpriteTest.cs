using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.Storage;

namespace Roadfold.Game.Shell;

/// <summary>
/// Developer tool: shows each of <see cref="ups"/> in turn, one a frame, captures <see cref="renderCamera"/>'s
/// view of <see cref="renderLayer"/> into a numbered PNG in <see cref="outputFolder"/>, and quits after the
/// last. The capture's render target is the backend's and released by it; only the last picture is kept.
/// </summary>
public sealed class SpriteTest : Behaviour
{
    public const int CaptureWidth = 300;

    public const int CaptureHeight = 345;

    /// <summary>The environment variable the desktop passes the output folder in.</summary>
    public const string OutputFolderVariable = "ROADFOLD_SPRITE_TEST_DIR";

    public SpriteRenderer? up;

    public Camera? renderCamera;

    /// <summary>Layer mask of what the capture sees.</summary>
    public int renderLayer;

    /// <summary>The PNG of the last capture.</summary>
    public byte[]? outputTexture;

    public List<Sprite> ups = [];

    public int upCount;

    public int fileCount = 942;

    /// <summary>Where the pictures go; it must exist.</summary>
    public string outputFolder = string.Empty;

    private bool reportedNoCapture;

    protected override void Update()
    {
        if (ups.Count == 0 || up is null || renderCamera is null || !Directory.Exists(outputFolder))
        {
            if (!Game.QuitRequested)
            {
                Log.Error($"SpriteTest on '{Name}': needs sprites, a renderer, a camera and an existing output folder (got '{outputFolder}'); quitting.");
                Game.Quit();
            }

            return;
        }

        up.Sprite = ups[upCount];
        Capture();
        upCount++;
        if (upCount == ups.Count)
        {
            upCount = 0;
            Game.Quit();
        }
    }

    private void Capture()
    {
        outputTexture = Game.FrameCapture.CapturePng(renderCamera!, renderLayer, CaptureWidth, CaptureHeight, Color.Clear);
        if (outputTexture is null)
        {
            if (!reportedNoCapture)
            {
                reportedNoCapture = true;
                Log.Message("SpriteTest: this backend cannot render off screen; no pictures are written.");
            }

            return;
        }

        var path = Path.Combine(outputFolder, $"{fileCount}.png");
        try
        {
            AtomicFile.WriteAllBytes(path, outputTexture);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SpriteTest: could not write '{path}': {error.Message}");
        }

        fileCount++;
    }
}
