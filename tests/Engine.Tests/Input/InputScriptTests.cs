/*
 * Covers replay scripts from text to the input a running game sees. Parsing tests check that a
 * line becomes a pointer event or a key press, or else an error with its line number. Player tests
 * then ask an InputScriptPlayer for each frame's raw input, feed it to a runtime step and read the
 * buttons, touches, wheel and keys the game would read. World positions also need a loaded scene
 * with cameras.
 */
using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Storage;

namespace Roadfold.Engine.Tests.Input;

public class InputScriptTests
{
    /// <summary>
    /// Columns are the line, then the frame, action, position, space and button expected from it. A
    /// line without a unit means pixels, a kind without a button prefix means left, and wheel lines
    /// carry left as well. Kinds and units ignore case, spaces and tabs both separate words, and a
    /// # ends the line.
    /// </summary>
    public static TheoryData<string, int, PointerAction, float, float, PointerSpace, MouseButton> GoodLines => new()
    {
        { "1 down 10 20", 1, PointerAction.Down, 10f, 20f, PointerSpace.Pixels, MouseButton.Left },
        { "12 move 640.5 360 px", 12, PointerAction.Move, 640.5f, 360f, PointerSpace.Pixels, MouseButton.Left },
        { "  3   UP  -1.25  2e1  world ", 3, PointerAction.Up, -1.25f, 20f, PointerSpace.World, MouseButton.Left },
        { "7 down 0 0 # comment after the event", 7, PointerAction.Down, 0f, 0f, PointerSpace.Pixels, MouseButton.Left },
        { "\t9\tmove\t1\t2\tWORLD", 9, PointerAction.Move, 1f, 2f, PointerSpace.World, MouseButton.Left },
        { "4 right-down 30 40", 4, PointerAction.Down, 30f, 40f, PointerSpace.Pixels, MouseButton.Right },
        { "5 Right-Up 31 40 px", 5, PointerAction.Up, 31f, 40f, PointerSpace.Pixels, MouseButton.Right },
        { "6 middle-down 1 2 world", 6, PointerAction.Down, 1f, 2f, PointerSpace.World, MouseButton.Middle },
        { "6 middle-up 1 2", 6, PointerAction.Up, 1f, 2f, PointerSpace.Pixels, MouseButton.Middle },
        { "8 wheel-down 640 360", 8, PointerAction.WheelDown, 640f, 360f, PointerSpace.Pixels, MouseButton.Left },
        { "8 wheel-up 640 360", 8, PointerAction.WheelUp, 640f, 360f, PointerSpace.Pixels, MouseButton.Left },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void A_good_line_is_one_event(string line, int frame, PointerAction action, float x, float y, PointerSpace space, MouseButton button)
    {
        var script = InputScript.Parse(line);

        Assert.Empty(script.Errors);
        // The whole event is compared by value, so a field that was parsed wrongly fails the test
        // even when the others match.
        Assert.Equal(new PointerEvent(frame, action, new Vector2(x, y), space, button), Assert.Single(script.Events));
    }

    /// <summary>
    /// Key presses go to their own list, apart from pointer events, yet they count towards the
    /// script's last frame. Key names ignore case, as pointer kinds do.
    /// </summary>
    [Theory]
    [InlineData("3 key R", 3, Key.R)]
    [InlineData("  40 KEY space # frame the walker", 40, Key.Space)]
    [InlineData("7 key f12", 7, Key.F12)]
    public void A_key_line_is_one_press(string line, int frame, Key key)
    {
        var script = InputScript.Parse(line);

        Assert.Empty(script.Errors);
        Assert.Empty(script.Events);
        Assert.Equal(new KeyPress(frame, key), Assert.Single(script.Keys));
        Assert.Equal(frame, script.LastFrame);
    }

    /// <summary>
    /// Some rows guard against what general parsing would let through: NaN reads as a float, 7
    /// reads as an enum value and None is a name in the enum, yet none of them is accepted. The
    /// last two rows hold control characters, which the message has to show as written-out escapes.
    /// </summary>
    [Theory]
    [InlineData("1 down 10", "expected 'frame kind x y [px|world]'")]
    [InlineData("1 down 10 20 px extra", "expected 'frame kind x y [px|world]'")]
    [InlineData("0 down 10 20", "frame '0' is not a whole number of at least 1")]
    [InlineData("-2 down 10 20", "frame '-2'")]
    [InlineData("1.5 down 10 20", "frame '1.5'")]
    [InlineData("one down 10 20", "frame 'one'")]
    [InlineData("1 press 10 20", "kind 'press' is not down, move, up")]
    [InlineData("1 key", "expected 'frame key NAME'")]
    [InlineData("1 key R S", "expected 'frame key NAME'")]
    [InlineData("0 key R", "frame '0' is not a whole number of at least 1")]
    [InlineData("1 key 7", "key '7' is not a key name")]
    [InlineData("1 key None", "key 'None' is not a key name")]
    [InlineData("1 key Rr", "key 'Rr' is not a key name")]
    [InlineData("1 down ten 20", "position 'ten 20' is not two numbers")]
    [InlineData("1 down 10 NaN", "is not two numbers")]
    [InlineData("1 down 10 20 cm", "unit 'cm' is not px or world")]
    [InlineData("1 \u001b[2Jdown 10 20", "kind '\\u001b[2Jdown' is not")]
    [InlineData("1 down 10 20 \u0007\u0007", "unit '\\u0007\\u0007' is not")]
    public void A_bad_line_is_refused_with_its_line_number(string line, string reason)
    {
        var script = InputScript.Parse("# header\n" + line);

        // One bad line gives one error, however much of it is wrong, and is enough to make the
        // script invalid.
        var error = Assert.Single(script.Errors);
        Assert.StartsWith("line 2: ", error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);
        Assert.DoesNotContain(error, char.IsControl);
        Assert.False(script.IsValid);
    }

    [Fact]
    public void Comments_blank_lines_and_windows_line_ends_are_skipped()
    {
        // Covers Windows line ends, an empty line, a line of spaces and a comment after an event;
        // none may leave a stray carriage return in the last word or produce an error.
        var script = InputScript.Parse("# a click\r\n\r\n5 down 1 2\r\n   \r\n6 up 1 2 # done\r\n");

        Assert.Empty(script.Errors);
        Assert.Equal([5, 6], script.Events.Select(e => e.Frame));
        Assert.Equal(6, script.LastFrame);
    }

    /// <summary>
    /// Frames may repeat but not go down, and the rule spans both kinds of line: a key on frame 4
    /// is refused after a pointer event on frame 5, and the other way round.
    /// </summary>
    [Theory]
    [InlineData("5 down 1 2\n4 up 1 2", "line 2: frame 4 comes after frame 5")]
    [InlineData("5 key R\n4 up 1 2", "line 2: frame 4 comes after frame 5")]
    [InlineData("5 down 1 2\n4 key D", "line 2: frame 4 comes after frame 5")]
    public void Frames_going_backwards_are_refused(string text, string reason)
    {
        var script = InputScript.Parse(text);

        Assert.Contains(reason, Assert.Single(script.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_is_one_error()
    {
        // Loading does not throw when the file cannot be read; the failure arrives as an error in
        // the script, like a parsing error.
        var script = InputScript.Load(Path.Combine(Path.GetTempPath(), "roadfold-no-such-replay.txt"));

        Assert.Contains("cannot read replay file", Assert.Single(script.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void A_click_presses_holds_and_releases_the_left_button_with_emulated_touches()
    {
        var runtime = Runtime();
        // Frame 4 has no line on purpose, so the test can see what a held button does when the
        // script says nothing.
        var player = new InputScriptPlayer(InputScript.Parse("2 down 100 50\n3 move 110 50\n5 up 120 60"));
        var seen = new List<(bool Down, bool Held, bool Up, Vector2 Position, TouchPhase? Phase)>();
        for (var i = 0; i < 6; i++)
        {
            // The step about to run is frame FrameCount + 1, and script frames count from 1, so
            // seen[i] describes script frame i + 1.
            runtime.Step(1f / 60f, player.Next(runtime.Time.FrameCount + 1, runtime));
            var input = runtime.Input;
            seen.Add((
                input.GetMouseButtonDown(MouseButton.Left),
                input.GetMouseButton(MouseButton.Left),
                input.GetMouseButtonUp(MouseButton.Left),
                input.MousePosition,
                input.TouchCount > 0 ? input.GetTouch(0).Phase : null));
        }

        Assert.Equal((false, false, false, Vector2.Zero, (TouchPhase?)null), seen[0]);
        Assert.Equal((true, true, false, new Vector2(100, 50), (TouchPhase?)TouchPhase.Began), seen[1]);
        Assert.Equal((false, true, false, new Vector2(110, 50), (TouchPhase?)TouchPhase.Moved), seen[2]);
        // With no event on frame 4 the button stays held at its last position, and the emulated
        // touch turns from Moved to Stationary.
        Assert.Equal((false, true, false, new Vector2(110, 50), (TouchPhase?)TouchPhase.Stationary), seen[3]);
        // On the release frame the button is no longer held, but the touch is still present for
        // this one frame, with phase Ended.
        Assert.Equal((false, false, true, new Vector2(120, 60), (TouchPhase?)TouchPhase.Ended), seen[4]);
        // Once the button is up the script adds nothing more, so the position falls back to that
        // of an empty input.
        Assert.Equal((false, false, false, Vector2.Zero, (TouchPhase?)null), seen[5]);
        Assert.True(player.Finished);
    }

    [Fact]
    public void A_right_drag_a_wheel_notch_and_a_key_play_on_their_frames()
    {
        var runtime = Runtime();
        // Several lines may share a frame: frame 3 both moves and presses a key, and frame 4
        // releases the button and turns the wheel twice.
        var player = new InputScriptPlayer(InputScript.Parse("2 right-down 100 50\n3 move 130 50\n3 key R\n4 right-up 140 50\n4 wheel-down 140 50\n4 wheel-down 140 50"));
        var seen = new List<(bool Down, bool Held, bool Up, Vector2 Position, float Wheel, bool KeyDown, bool KeyUp, bool Left)>();
        for (var i = 0; i < 5; i++)
        {
            runtime.Step(1f / 60f, player.Next(runtime.Time.FrameCount + 1, runtime));
            var input = runtime.Input;
            // The last column joins the left button and touches, since a right drag must cause
            // neither.
            seen.Add((
                input.GetMouseButtonDown(MouseButton.Right),
                input.GetMouseButton(MouseButton.Right),
                input.GetMouseButtonUp(MouseButton.Right),
                input.MousePosition,
                input.GetAxis("Mouse ScrollWheel"),
                input.GetKeyDown(Key.R),
                input.GetKeyUp(Key.R),
                input.GetMouseButton(MouseButton.Left) || input.TouchCount > 0));
        }

        Assert.Equal((false, false, false, Vector2.Zero, 0f, false, false, false), seen[0]);
        Assert.Equal((true, true, false, new Vector2(100, 50), 0f, false, false, false), seen[1]);
        Assert.Equal((false, true, false, new Vector2(130, 50), 0f, true, false, false), seen[2]);
        // The two wheel-down lines add up to -2. The key pressed on frame 3 comes up here without
        // a line of its own, because a key line stands for one short press.
        Assert.Equal((false, false, true, new Vector2(140, 50), -2f, false, true, false), seen[3]);
        Assert.Equal((false, false, false, Vector2.Zero, 0f, false, false, false), seen[4]);
        Assert.True(player.Finished);
    }

    [Fact]
    public void World_positions_go_through_the_top_camera()
    {
        var runtime = Runtime();
        // The two cameras differ in place, size and depth, so using the low one would give other
        // pixels. The high one wins through its greater depth, not through being added first.
        runtime.Scenes.Add("Cameras", scene =>
        {
            var low = scene.CreateObject("Low").AddComponent<Camera>();
            low.OrthographicSize = 1f;
            var high = scene.CreateObject("High");
            high.Transform.Position = new Vector3(2f, 1f, -10f);
            var camera = high.AddComponent<Camera>();
            camera.OrthographicSize = 5f;
            camera.Depth = 3f;
        });
        runtime.Scenes.LoadNow("Cameras");
        var player = new InputScriptPlayer(InputScript.Parse("1 move 2 1 world\n2 move 7 1 world"));

        // The player fills one input object again each frame, so each frame's position is read at once.
        var centre = player.Next(1, runtime).MousePosition;
        var right = player.Next(2, runtime).MousePosition;

        // 1280 x 720 view, orthographic size 5: 72 pixels per world unit, camera centre at the view's centre.
        Assert.Equal(new Vector2(640f, 360f), centre);
        // The point lies 5 units right of the camera, so X is 640 + 360 = 1000.
        Assert.Equal(new Vector2(640f + (5f * 72f), 360f), right);
    }

    [Fact]
    public void Script_input_adds_to_real_input_and_leaves_it_alone_when_idle()
    {
        var runtime = Runtime();
        var player = new InputScriptPlayer(InputScript.Parse("3 down 5 5"));
        var real = new RawInput { MousePosition = new Vector2(300, 200) };
        real.ButtonsPressed[(int)MouseButton.Right] = true;

        // The script's only event is on frame 3, so applying frame 1 must leave the real position
        // and the real right button as they were.
        player.Apply(1, real, runtime);

        Assert.Equal(new Vector2(300, 200), real.MousePosition);
        Assert.True(real.ButtonsPressed[(int)MouseButton.Right]);
        Assert.False(real.ButtonsPressed[(int)MouseButton.Left]);
    }

    /// <summary>
    /// Makes a quiet runtime with a data folder of its own: the new GUID in the path keeps tests
    /// that run side by side from sharing files, and preferences are not persisted.
    /// </summary>
    private static GameRuntime Runtime()
    {
        var folder = Path.Combine(Path.GetTempPath(), "roadfold-tests", Guid.NewGuid().ToString("N"));
        var runtime = new GameRuntime(new DataFolders(folder, folder), persistPreferences: false);
        runtime.Log.WriteToConsole = false;
        return runtime;
    }
}
