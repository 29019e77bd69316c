using System.Globalization;
using System.Numerics;
using Roadfold.Engine.Diagnostics;

namespace Roadfold.Engine.Input;

/// <summary>
/// A replay of pointer input, read from text: one event a line, <c>frame kind x y [px|world]</c>, where kind is
/// down, move or up, the position is in view pixels (origin bottom left; the default) or world units, and
/// <c>#</c> starts a comment. Frames count from 1 and must not decrease from one line to the next.
/// </summary>
public sealed class InputScript
{
    private InputScript(IReadOnlyList<PointerEvent> events, IReadOnlyList<string> errors)
    {
        Events = events;
        Errors = errors;
    }

    /// <summary>The events in the order they play.</summary>
    public IReadOnlyList<PointerEvent> Events { get; }

    /// <summary>One text per refused line ("line 3: ..."); a script with errors should not be played.</summary>
    public IReadOnlyList<string> Errors { get; }

    public bool IsValid => Errors.Count == 0;

    /// <summary>The frame of the last event, 0 for an empty script.</summary>
    public int LastFrame => Events.Count == 0 ? 0 : Events[^1].Frame;

    public static InputScript Empty { get; } = new([], []);

    public static InputScript FromEvents(IEnumerable<PointerEvent> events) =>
        new(events.OrderBy(e => e.Frame).ToArray(), []);

    public static InputScript Parse(string text)
    {
        var events = new List<PointerEvent>();
        var errors = new List<string>();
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

            if (ParseLine(line, out var parsed) is { } error)
            {
                errors.Add($"line {i + 1}: {error}");
            }
            else if (events.Count > 0 && parsed.Frame < events[^1].Frame)
            {
                errors.Add($"line {i + 1}: frame {parsed.Frame} comes after frame {events[^1].Frame}; frames must not decrease");
            }
            else
            {
                events.Add(parsed);
            }
        }

        return new InputScript(events, errors);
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
            return new InputScript([], [$"cannot read replay file {path}: {error.Message}"]);
        }
    }

    /// <summary>Parses one non-empty line without its comment; returns the reason it is refused, or null.</summary>
    public static string? ParseLine(string line, out PointerEvent parsed)
    {
        parsed = default;
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length is < 4 or > 5)
        {
            return $"expected 'frame kind x y [px|world]', got {LogText.Quote(line.Trim())}";
        }

        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
        {
            return $"frame {LogText.Quote(parts[0])} is not a whole number of at least 1";
        }

        PointerAction action;
        switch (parts[1].ToLowerInvariant())
        {
            case "down":
                action = PointerAction.Down;
                break;
            case "move":
                action = PointerAction.Move;
                break;
            case "up":
                action = PointerAction.Up;
                break;
            default:
                return $"kind {LogText.Quote(parts[1])} is not down, move or up";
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

        parsed = new PointerEvent(frame, action, new Vector2(x, y), space);
        return null;
    }

    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
