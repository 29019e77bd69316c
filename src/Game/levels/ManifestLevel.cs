using Roadfold.Game.SceneData;

namespace Roadfold.Game.Levels;

/// <summary>
/// One line of the level manifest: the level script's name (its scene's name too), the board its loader reads
/// ("/" + <paramref name="Board"/> and "/1-" + <paramref name="Board"/>), whether that pair is among the staged
/// files, and the level's own scene data (null until the level is built: its button opens a placeholder).
/// </summary>
public sealed record ManifestLevel(string Script, string Board, bool Staged = false, LevelSceneData? Scene = null)
{
    /// <summary>For an earlier version of a level: the script of the button level it stands beside (it has no button of its own).</summary>
    public string? Beside { get; init; }
}
