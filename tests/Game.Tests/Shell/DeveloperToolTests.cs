/*
 * Runs two developer tools as scenes in a headless game: SpriteTest, which captures one picture
 * per sprite and then quits, and the display test, which prints screen values. The SpriteTest
 * cases share Load, which must set the output folder before the first frame because capturing
 * starts there. CountingCapture stands in for off-screen rendering; without it the tool has
 * nothing to write.
 */
using Roadfold.Engine.Rendering;
using Roadfold.Engine.UI;
using Roadfold.Game.SceneData;
using Roadfold.Game.Shell;

namespace Roadfold.Game.Tests.Shell;

public sealed class DeveloperToolTests
{
    [Fact]
    public void SpriteTestWritesOneNumberedPictureASpriteAndQuitsAfterTheLast()
    {
        using var game = new HeadlessGame();
        var capture = new CountingCapture();
        game.Runtime.FrameCapture = capture;
        var test = Load(game, game.Writable);
        var count = test.ups.Count;

        // One sprite is handled per frame, so the tool must still be running one frame before the
        // end.
        game.Step(count - 1);
        Assert.False(game.Runtime.QuitRequested);
        game.Step();

        Assert.True(game.Runtime.QuitRequested);
        Assert.Equal(0, test.upCount);
        Assert.Equal(count, capture.Calls);
        // The mask has a single bit set, so only the capture layer is asked for.
        Assert.Equal((SpriteTest.CaptureWidth, SpriteTest.CaptureHeight, 1 << SpriteTestScene.CaptureLayer), capture.Last);
        // The names count up from 942 without gaps, and no other file may be present. Ordinal
        // order matches numeric order only while all the names have three digits.
        Assert.Equal(Enumerable.Range(942, count).Select(n => $"{n}.png"), Directory.GetFiles(game.Writable).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void WithoutOffScreenRenderingNothingIsWrittenAndTheToolSaysSoOnce()
    {
        using var game = new HeadlessGame();
        // No frame capture is set on this runtime, and the tool must still step through the
        // sprites and quit. Its message is an ordinary log entry, not an error.
        var test = Load(game, game.Writable);

        game.Step(test.ups.Count);

        Assert.True(game.Runtime.QuitRequested);
        Assert.Empty(Directory.GetFiles(game.Writable));
        Assert.Single(game.Log, entry => entry.Text.StartsWith("SpriteTest:", StringComparison.Ordinal));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AMissingOutputFolderIsReportedOnceAndQuits()
    {
        using var game = new HeadlessGame();
        Load(game, Path.Combine(game.Root, "no such folder"));

        // Several frames run so that an error repeated in each one would be noticed.
        game.Step(3);

        Assert.True(game.Runtime.QuitRequested);
        Assert.Single(game.Errors);
    }

    [Fact]
    public void DisplayTestShowsTheViewSizeAndSaysTheAndroidValuesDoNotExistHere()
    {
        using var game = new HeadlessGame();
        game.Runtime.Scenes.Add(DisplayTestScene.Name, DisplayTestScene.Build);
        game.Runtime.Scenes.LoadNow(DisplayTestScene.Name);
        (game.Runtime.Screen.Width, game.Runtime.Screen.Height) = (1600, 900);

        game.Step();

        var text = game.Runtime.FindFirst<Test>()!.GetComponent<UiText>()!.Text;
        Assert.StartsWith("1600, 900, ", text, StringComparison.Ordinal);
        Assert.Contains(Texts.NoAndroidMetrics, text, StringComparison.Ordinal);
    }

    private static SpriteTest Load(HeadlessGame game, string folder)
    {
        game.Runtime.Scenes.Add(SpriteTestScene.Name, SpriteTestScene.Build);
        game.Runtime.Scenes.LoadNow(SpriteTestScene.Name);
        var test = game.Runtime.FindFirst<SpriteTest>()!;
        test.outputFolder = folder;
        // The writable folder is created here because the tool reports a missing output folder as
        // an error.
        Directory.CreateDirectory(game.Writable);
        return test;
    }

    /// <summary>A backend that "renders" a few bytes and remembers what it was asked for.</summary>
    private sealed class CountingCapture : IFrameCapture
    {
        public int Calls { get; private set; }

        /// <summary>
        /// Only the latest request is kept; Calls shows how many there were.
        /// </summary>
        public (int Width, int Height, int Mask) Last { get; private set; }

        public byte[]? CapturePng(Camera camera, int cullingMask, int width, int height, Color clear)
        {
            Calls++;
            Last = (width, height, cullingMask);
            // The content does not matter to the tests, which look only at file names, but there
            // must be something to write.
            return [0x89, 0x50, 0x4E, 0x47];
        }
    }
}
