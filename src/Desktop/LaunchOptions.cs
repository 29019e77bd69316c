using Roadfold.Engine.Storage;

namespace Roadfold.Desktop;

/// <summary>What the command line asked for, after parsing and validation.</summary>
public sealed record LaunchOptions
{
    /// <summary>The scene to start in; null for build index 0.</summary>
    public SceneChoice? Scene { get; init; }

    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>A PNG file that receives the last frame.</summary>
    public string? Screenshot { get; init; }

    public bool Headless { get; init; }

    /// <summary>The read-only data folder given with --data; null for the one next to the executable.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The writable folder given with --save; null for the platform's default.</summary>
    public string? SaveFolder { get; init; }

    public string? Replay { get; init; }

    /// <summary>The folder given with --sprite-test-out for the "SpriteTest" scene's pictures; null leaves it unset.</summary>
    public string? SpriteTestFolder { get; init; }

    /// <summary>The size given with --window as typed ("1280x720"); null for the default window that follows the game's display switches.</summary>
    public string? WindowText { get; init; }

    /// <summary>
    /// 4x multisampling of the window. Off by default: sprites carry their own soft edges in their pictures, so
    /// only mesh edges gain, and a software renderer pays two to three times the frame for it.
    /// </summary>
    public bool Multisampling { get; init; }

    /// <summary>The window size given with --window; null when none was given or it does not read as WIDTHxHEIGHT.</summary>
    public (int Width, int Height)? WindowSize => ParseSize(WindowText);

    public DataFolders Folders => new(DataFolder ?? DataFolders.DefaultReadOnly, SaveFolder ?? DataFolders.DefaultWritable);

    /// <summary>The rules the parser cannot express alone; each broken rule is one message.</summary>
    public IReadOnlyList<string> Validate()
    {
        var errors = new List<string>();
        if (Frames is < 1)
        {
            errors.Add($"--frames must be at least 1 (got {Frames}).");
        }

        if (Headless && Frames is null)
        {
            errors.Add("--headless needs --frames N: a run without a window must know when to stop.");
        }

        if (Headless && Screenshot is not null)
        {
            errors.Add("--screenshot needs a window; it cannot be used with --headless.");
        }

        if (Screenshot is not null && !Screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            errors.Add($"--screenshot must name a .png file (got '{Screenshot}').");
        }

        if (Scene is { Index: < 0 })
        {
            errors.Add("--scene index must not be negative.");
        }

        if (Replay is not null && !File.Exists(Replay))
        {
            errors.Add($"--replay: no such file '{Replay}'.");
        }

        if (DataFolder is not null && !Directory.Exists(DataFolder))
        {
            errors.Add($"--data: no such folder '{DataFolder}'.");
        }

        if (SaveFolder is not null && string.IsNullOrWhiteSpace(SaveFolder))
        {
            errors.Add("--save needs a folder; an empty name would scatter saves wherever the game is started.");
        }

        if (SpriteTestFolder is not null && !Directory.Exists(SpriteTestFolder))
        {
            errors.Add($"--sprite-test-out: no such folder '{SpriteTestFolder}'.");
        }

        if (WindowText is not null && WindowSize is null)
        {
            errors.Add($"--window must be WIDTHxHEIGHT with both at least {MinWindowSide} (got '{WindowText}').");
        }

        if (Headless && Multisampling)
        {
            errors.Add("--msaa needs a window; it cannot be used with --headless.");
        }

        if (Headless && WindowText is not null)
        {
            errors.Add("--window needs a window; it cannot be used with --headless.");
        }

        return errors;
    }

    /// <summary>The smallest window side the game accepts, as the window's own minimum.</summary>
    public const int MinWindowSide = 180;

    private static (int Width, int Height)? ParseSize(string? text)
    {
        var parts = text?.Split('x', 'X');
        return parts is [var w, var h] && int.TryParse(w, out var width) && int.TryParse(h, out var height) && width >= MinWindowSide && height >= MinWindowSide
            ? (width, height)
            : null;
    }
}
