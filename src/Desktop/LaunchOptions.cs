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

        return errors;
    }
}
