using Roadfold.Engine.Input;
using Roadfold.Engine.Runtime;

namespace Roadfold.Desktop;

/// <summary>Runs frames without a window at a fixed 1/60 s each, with input from the replay alone.</summary>
internal static class HeadlessRun
{
    public const float FrameTime = 1f / 60f;

    public static void Run(GameRuntime runtime, InputScriptPlayer replay, int frames)
    {
        for (var i = 0; i < frames && !runtime.QuitRequested; i++)
        {
            runtime.Step(FrameTime, replay.Next(runtime.Time.FrameCount + 1, runtime));
        }
    }
}
