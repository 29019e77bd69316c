using System.Globalization;
using System.Numerics;
using Roadfold.Engine.Diagnostics;

namespace Roadfold.Engine.Input;

/// <summary>
/// A replay of mouse and key input, read from text: one event a line, <c>frame kind x y [px|world]</c> for the
/// pointer, where kind is down, move or up (the left button), right-down, right-up, middle-down, middle-up, or
/// wheel-up, wheel-down (a notch), and the position is in view pixels (origin bottom left; the default) or world
/// units; <c>frame key NAME</c> for a key press. <c>#</c> starts a comment. Frames count from 1 and must not
/// decrease from one line to the next.
/// </summary>
public sealed class InputScript
{
    private static readonly Dictionary<string, (PointerAction Action, MouseButton Button)> PointerKinds = new(StringComparer.OrdinalIgnoreCase)
    {
        ["down"] = (PointerAction.Down, MouseButton.Left),
        ["move"] = (PointerAction.Move, MouseButton.Left),
        ["up"] = (PointerAction.Up, MouseButton.Left),
        ["right-down"] = (PointerAction.Down, MouseButton.Right),
        ["right-up"] = (PointerAction.Up, MouseButton.Right),
        ["middle-down"] = (PointerAction.Down, MouseButton.Middle),
        ["middle-up"] = (PointerAction.Up, MouseButton.Middle),
        ["wheel-up"] = (PointerAction.WheelUp, MouseButton.Left),
        ["wheel-down"] = (PointerAction.WheelDown, MouseButton.Left),
    };

    private const string KeyKind = "key";

    private InputScript(IReadOnlyList<PointerEvent> events, IReadOnlyList<KeyPress> keys, IReadOnlyList<string> errors)
    {
        Events = events;
        Keys = keys;
        Errors = errors;
    }

    /// <summary>The pointer events in the order they play.</summary>
    public IReadOnlyList<PointerEvent> Events { get; }

    /// <summary>The key presses in the order they play.</summary>
    public IReadOnlyList<KeyPress> Keys { get; }

    /// <summary>One text per refused line ("line 3: ..."); a script with errors should not be played.</summary>
    public IReadOnlyList<string> Errors { get; }

    public bool IsValid => Errors.Count == 0;

    /// <summary>The frame of the last event, 0 for an empty script.</summary>
    public int LastFrame => Math.Max(Events.Count == 0 ? 0 : Events[^1].Frame, Keys.Count == 0 ? 0 : Keys[^1].Frame);

    public static InputScript Empty { get; } = new([], [], []);

    public static InputScript FromEvents(IEnumerable<PointerEvent> events) =>
        new(events.OrderBy(e => e.Frame).ToArray(), [], []);

    public static InputScript Parse(string text)
    {
        var events = new List<PointerEvent>();
        var keys = new List<KeyPress>();
        var errors = new List<string>();
        var lastFrame = 0;
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var comment = line.IndexOf('#', StringComparison.Ordinal);
            if (comment >= 0)
            {
                line = line[..comment];
            }

            if (string.IsNullOrWhiteSpace(line))
            {
                continue;
            }

            KeyPress press = default;
            PointerEvent parsed = default;
            var error = IsKeyLine(line) ? ParseKeyLine(line, out press) : ParseLine(line, out parsed);

            // One of the two is set; the other keeps frame 0.
            var frame = press.Frame + parsed.Frame;
            if (error is not null)
            {
                errors.Add($"line {i + 1}: {error}");
            }
            else if (frame < lastFrame)
            {
                errors.Add($"line {i + 1}: frame {frame} comes after frame {lastFrame}; frames must not decrease");
            }
            else
            {
                lastFrame = frame;
                if (press.Frame > 0)
                {
                    keys.Add(press);
                }
                else
                {
                    events.Add(parsed);
                }
            }
        }

        return new InputScript(events, keys, errors);
    }

    /// <summary>Reads a script file; a missing or unreadable file is one error.</summary>
    public static InputScript Load(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new InputScript([], [], [$"cannot read replay file {path}: {error.Message}"]);
        }
    }

    /// <summary>Parses one key line (<c>frame key NAME</c>) without its comment; returns the reason it is refused, or null.</summary>
    public static string? ParseKeyLine(string line, out KeyPress parsed)
    {
        parsed = default;
        var parts = Words(line);
        if (parts.Length != 3)
        {
            return $"expected 'frame key NAME', got {LogText.Quote(line.Trim())}";
        }

        if (FrameError(parts[0], out var frame) is { } error)
        {
            return error;
        }

        // A name, never a number: an enum parse would take "7" as the seventh key.
        if (!char.IsLetter(parts[2][0]) || !Enum.TryParse<Key>(parts[2], ignoreCase: true, out var key) || key == Key.None)
        {
            return $"key {LogText.Quote(parts[2])} is not a key name (such as R, Space, F1 or Escape)";
        }

        parsed = new KeyPress(frame, key);
        return null;
    }

    private static bool IsKeyLine(string line) => Words(line) is [_, var kind, ..] && kind.Equals(KeyKind, StringComparison.OrdinalIgnoreCase);

    private static string[] Words(string line) => line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    private static string? FrameError(string text, out int frame) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out frame) && frame >= 1
            ? null
            : $"frame {LogText.Quote(text)} is not a whole number of at least 1";

    /// <summary>Parses one non-empty pointer line without its comment; returns the reason it is refused, or null.</summary>
    public static string? ParseLine(string line, out PointerEvent parsed)
    {
        parsed = default;
        var parts = Words(line);
        if (parts.Length is < 4 or > 5)
        {
            return $"expected 'frame kind x y [px|world]', got {LogText.Quote(line.Trim())}";
        }

        if (FrameError(parts[0], out var frame) is { } frameError)
        {
            return frameError;
        }

        if (!PointerKinds.TryGetValue(parts[1], out var kind))
        {
            return $"kind {LogText.Quote(parts[1])} is not down, move, up, right-down, right-up, middle-down, middle-up, wheel-up, wheel-down or key";
        }

        if (!TryNumber(parts[2], out var x) || !TryNumber(parts[3], out var y))
        {
            return $"position {LogText.Quote(parts[2] + " " + parts[3])} is not two numbers";
        }

        var space = PointerSpace.Pixels;
        if (parts.Length == 5)
        {
            switch (parts[4].ToLowerInvariant())
            {
                case "px":
                    break;
                case "world":
                    space = PointerSpace.World;
                    break;
                default:
                    return $"unit {LogText.Quote(parts[4])} is not px or world";
            }
        }

        parsed = new PointerEvent(frame, kind.Action, new Vector2(x, y), space, kind.Button);
        return null;
    }

    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
