using System.Collections;
using Roadfold.Engine.Scene;
using Roadfold.Engine.Storage;

namespace Roadfold.Game.Shell;

/// <summary>
/// Stages the road-table workbook and the level files: when its scene starts it copies each from the read-only
/// data folder to the writable one, all copies side by side. A file that cannot be read is logged and skipped;
/// a copy is written whole, so a crash leaves the previous copy. Nothing in the game reads the copies.
/// </summary>
public sealed class AndroidData : Behaviour
{
    /// <summary>
    /// The staged files in the order their copies start: the workbook, then each staged level file and its second
    /// file (the level manifest says which boards are staged).
    /// </summary>
    public static IReadOnlyList<string> Files { get; } = ["/BlockType.xlsx", .. Levels.LevelManifest.StagedFiles()];

    /// <summary>Copies one file; the game starts one routine per file.</summary>
    public IEnumerator CopyFileFromStreamingAsset(string file_name)
    {
        var source = Game.Folders.InReadOnly(file_name);
        var target = Game.Folders.InWritable(file_name);
        if (string.Equals(source, target, StringComparison.Ordinal))
        {
            // Both folders are one: the file is already where the copy would go.
            yield break;
        }

        var request = Game.Files.Request(file_name, Time.FrameCount);
        yield return request;
        if (request.Bytes is null)
        {
            Log.Error(request.Error ?? $"{file_name} could not be read.");
            yield break;
        }

        try
        {
            AtomicFile.WriteAllBytes(target, request.Bytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{file_name} could not be staged: {error.Message}");
        }
    }

    protected override void Start()
    {
        // The desktop needs no storage permission: the writable folder is the player's own.
        foreach (var file in Files)
        {
            StartRoutine(CopyFileFromStreamingAsset(file));
        }
    }
}
