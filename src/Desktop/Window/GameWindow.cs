using Raylib_cs;
using Roadfold.Art;
using Roadfold.Desktop.Audio;
using Roadfold.Desktop.Rendering;
using Roadfold.Engine.Input;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Runtime;

namespace Roadfold.Desktop.Window;

/// <summary>
/// The real window: 16:9, 1280 x 720 to start, resizable, the game view letterboxed inside it. Each frame:
/// display requests, view size, input (polled, then the replay on top), one runtime step, drawing. A window
/// size from the command line (<paramref name="keptSize"/>) opens the window at that size and keeps it: the
/// game's display requests are dropped, so development and CI runs never switch to full screen. A run with a
/// replay steps the game at the headless run's fixed frame time, whatever the window's own rate, so the replay
/// meets the same scene on every frame as it does headless (a camera that eases by the frame time included).
/// </summary>
internal sealed class GameWindow(GameRuntime runtime, InputScriptPlayer replay, (int Width, int Height)? keptSize = null, bool multisampling = false)
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Raylib reports warnings and errors only.</summary>
    public const TraceLogLevel TraceLevel = TraceLogLevel.Warning;

    /// <summary>Runs until the window closes, the game quits or <paramref name="frames"/> have run; false when no window could be opened.</summary>
    public bool Run(int? frames, string? screenshot)
    {
        Raylib.SetTraceLogLevel(TraceLevel);
        Raylib.SetConfigFlags(multisampling ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        var (width, height) = keptSize ?? (DefaultWidth, DefaultHeight);
        Raylib.InitWindow(width, height, "Roadfold");
        if (!Raylib.IsWindowReady())
        {
            return false;
        }

        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetExitKey(KeyboardKey.Null);
        using var audio = new DesktopAudio();
        audio.Open(runtime.Audio, runtime.Log);
        DisplaySettings.ReportResolutions(runtime.Screen);
        using var fonts = new FontCache();
        using var textures = new TextureCache(new ArtLibrary(runtime.Log, runtime.Folders.ReadOnly));
        var drawer = new SceneDrawer(textures, fonts);
        runtime.FrameCapture = new RenderTextureCapture(runtime, drawer);
        var targetFps = int.MinValue;
        var view = Letterbox.Fit(width, height);
        var polled = new RawInput();
        var rate = new FrameRateReport();
        var fixedStep = replay.Script.LastFrame > 0;
        try
        {
            for (var frame = 1; !Raylib.WindowShouldClose() && !runtime.QuitRequested && (frames is null || frame <= frames); frame++)
            {
                if (runtime.Time.TargetFrameRate != targetFps)
                {
                    targetFps = runtime.Time.TargetFrameRate;
                    Raylib.SetTargetFPS(Math.Max(0, targetFps));
                }

                if (keptSize is null)
                {
                    DisplaySettings.ApplyRequest(runtime.Screen);
                }
                else
                {
                    runtime.Screen.ClearRequest();
                }
                var fitted = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                if (!fitted.IsEmpty && !Raylib.IsWindowMinimized())
                {
                    view = fitted;
                    runtime.Screen.Width = view.Width;
                    runtime.Screen.Height = view.Height;
                }

                var input = InputPoller.Poll(view, polled);
                replay.Apply(runtime.Time.FrameCount + 1, input, runtime);
                runtime.Step(fixedStep ? HeadlessRun.FrameTime : Raylib.GetFrameTime(), input);
                audio.Update();
                DisplaySettings.ApplyCursor(runtime.Screen);

                drawer.Prepare(runtime);
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                drawer.Draw(runtime, view);
                if (screenshot is not null && frame == frames)
                {
                    Screenshot.Save(screenshot, runtime);
                }

                Raylib.EndDrawing();
                rate.FrameShown();
            }

            if (frames is not null)
            {
                Console.Out.WriteLine(rate.Summary());
            }
        }
        finally
        {
            runtime.FrameCapture = NullFrameCapture.Instance;
            textures.Dispose();
            fonts.Dispose();
            audio.Dispose();
            Raylib.CloseWindow();
        }

        return true;
    }
}
