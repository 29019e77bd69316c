/*
 * Runs the demo scene without a window and looks at its objects after a set number of frames.
 * Start builds a runtime with its own folder and log capture and loads the scene; Run then steps
 * it at 60 frames a second, feeding in scripted input. Time moves only through Run, so each frame
 * count in a test is also a length of time.
 */
using System.Globalization;
using System.Numerics;
using Roadfold.Engine.Diagnostics;
using Roadfold.Engine.Input;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Storage;
using Roadfold.Game.Demo;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Tests.Demo;

public class DemoSceneTests
{
    [Fact]
    public void The_demo_is_in_the_build_list_and_runs_without_errors()
    {
        var (runtime, log) = Start();

        Run(runtime, InputScript.Empty, 120);

        Assert.NotNull(runtime.Scenes.Entry(DemoScene.Name));
        Assert.Empty(log.Errors);
        Assert.True(runtime.DrawList.Count > DemoScene.Blocks.Length);
    }

    [Fact]
    public void The_lamp_lights_after_its_delayed_call_and_then_animates()
    {
        var (runtime, _) = Start();
        var lighter = runtime.FindFirst<LampLighter>()!;
        var lamp = runtime.Find("Lamp")!.GetComponent<SpriteRenderer>()!;

        // At 60 frames a second, 50 frames are about 0.83 seconds and the next 20 bring it to
        // about 1.17, so the delayed call must fall between the two.
        Run(runtime, InputScript.Empty, 50);
        Assert.False(lighter.Lit);
        Assert.Equal(SpriteNames.LampOff, lamp.Sprite!.Name);

        Run(runtime, InputScript.Empty, 20);
        Assert.True(lighter.Lit);
        Assert.Equal(DemoScene.LitCaption, runtime.Find("Caption")!.GetComponent<TextRenderer>()!.Text);
        var names = new HashSet<string>();
        // Stepping one frame at a time lets each sprite be seen; within these 60 frames every lamp
        // picture must turn up.
        for (var i = 0; i < 60; i++)
        {
            Run(runtime, InputScript.Empty, 1);
            names.Add(lamp.Sprite!.Name);
        }

        Assert.Equal(SpriteNames.LampFrames, names.Count);
    }

    [Fact]
    public void A_click_on_a_block_moves_the_ring_onto_it()
    {
        var (runtime, log) = Start();
        var top = IsoCell.TopCentre(2, 0, 0) * DemoScene.BoardScale;
        // The script is text, so the numbers need a decimal point whatever the culture of the
        // machine.
        var x = top.X.ToString(CultureInfo.InvariantCulture);
        var y = top.Y.ToString(CultureInfo.InvariantCulture);
        var script = InputScript.Parse($"10 down {x} {y} world\n12 up {x} {y} world");
        var ring = runtime.FindFirst<RingMarker>()!;
        var before = ring.Transform.Position;

        Run(runtime, script, 60);

        Assert.Empty(log.Errors);
        Assert.NotEqual(before, ring.Transform.Position);
        Assert.Equal(top, new Vector2(ring.Transform.Position.X, ring.Transform.Position.Y), new PointComparer());
    }

    private static (GameRuntime Runtime, LogCapture Log) Start()
    {
        // A new folder name for each runtime keeps tests from sharing stored files.
        var folder = Path.Combine(Path.GetTempPath(), "roadfold-tests", Guid.NewGuid().ToString("N"));
        var runtime = RoadfoldGame.CreateRuntime(new DataFolders(folder, folder), persistPreferences: false);
        runtime.Log.WriteToConsole = false;
        // Capture starts before the scene loads, so errors logged during loading count too.
        var log = new LogCapture(runtime.Log);
        runtime.Scenes.LoadNow(DemoScene.Name);
        return (runtime, log);
    }

    private static void Run(GameRuntime runtime, InputScript script, int frames)
    {
        var player = new InputScriptPlayer(script);
        for (var i = 0; i < frames; i++)
        {
            // Script frames are matched to the runtime's own frame count plus one, the frame about
            // to run. They do not restart with each call of Run.
            runtime.Step(1f / 60f, player.Next(runtime.Time.FrameCount + 1, runtime));
        }
    }

    private sealed class PointComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Points within the tolerance are equal and so must share a hash code; a constant is the
        /// simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 point) => 0;
    }
}
