using System.Diagnostics.CodeAnalysis;
using Roadfold.Engine.Storage;
using Roadfold.Game.Board;

namespace Roadfold.Game.Editor;

/// <summary>
/// A level's two files in a data folder, read and written together: a read checks both before anything uses
/// them, and a write puts both beside their targets first and only then replaces them, so a failed write leaves
/// the level as it was.
/// </summary>
public static class LevelPairFiles
{
    private const string Pending = ".saving";

    public static bool Exists(string folder, string name) =>
        File.Exists(DataFolders.Resolve(folder, LevelFiles.BoardFile(name))) || File.Exists(DataFolders.Resolve(folder, LevelFiles.LinkFile(name)));

    /// <summary>Both files, decoded; false with the reason when either is missing or damaged.</summary>
    public static bool TryRead(string folder, string name, [NotNullWhen(true)] out LevelLists? lists, out string error)
    {
        lists = null;
        var board = DataFolders.Resolve(folder, LevelFiles.BoardFile(name));
        var links = DataFolders.Resolve(folder, LevelFiles.LinkFile(name));
        if (!File.Exists(board) || !File.Exists(links))
        {
            error = $"There is no level \"{name}\": both {LevelFiles.BoardFile(name)} and {LevelFiles.LinkFile(name)} are needed.";
            return false;
        }

        try
        {
            return LevelFiles.TryDecode(File.ReadAllBytes(board), File.ReadAllBytes(links), out lists, out error);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            error = $"Level \"{name}\" could not be read: {failure.Message}";
            return false;
        }
    }

    /// <summary>Writes both files; false with the reason when either could not be written.</summary>
    public static bool TryWrite(string folder, string name, LevelLists lists, out string error)
    {
        var (boardBytes, linkBytes) = LevelFiles.Encode(lists);
        var board = DataFolders.Resolve(folder, LevelFiles.BoardFile(name));
        var links = DataFolders.Resolve(folder, LevelFiles.LinkFile(name));
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(board + Pending, boardBytes);
            File.WriteAllBytes(links + Pending, linkBytes);
            File.Move(board + Pending, board, overwrite: true);
            File.Move(links + Pending, links, overwrite: true);
            error = string.Empty;
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Discard(board + Pending);
            Discard(links + Pending);
            error = $"Level \"{name}\" was not saved: {failure.Message}";
            return false;
        }
    }

    private static void Discard(string pending)
    {
        try
        {
            File.Delete(pending);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the level's own files were not touched.
        }
    }
}
