using System.Diagnostics.CodeAnalysis;
using Roadfold.Engine.Diagnostics;
using Roadfold.Engine.Serialization;
using Roadfold.Engine.Storage;

namespace Roadfold.Game.Shell;

/// <summary>
/// "/collection" in the writable folder: the collectible flags as one binary list of integers. A file that does
/// not read back as exactly 30 flags of 0 or 1 counts as absent, so a damaged save never reaches the book.
/// </summary>
public static class CollectionFile
{
    public const string Name = "/collection";

    /// <summary>The stored flags; false, without a word, when there is no file, and with an error when it is damaged.</summary>
    public static bool TryRead(DataFolders folders, DebugLog log, [NotNullWhen(true)] out List<int>? flags)
    {
        flags = null;
        var path = folders.InWritable(Name);
        if (!File.Exists(path))
        {
            return false;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"{Name} could not be read ({error.Message}); the collectibles keep their defaults.");
            return false;
        }

        var problem = BinaryListSerializer.TryReadIntList(bytes, out var read, out var readError) ? Problem(read) : readError;
        if (problem is not null)
        {
            log.Error($"{Name} is damaged ({problem}); the collectibles keep their defaults.");
            return false;
        }

        flags = read!;
        return true;
    }

    /// <summary>Replaces the file with <paramref name="flags"/>; a crash mid-write leaves the old file, a failed write is logged.</summary>
    public static void Write(DataFolders folders, DebugLog log, IReadOnlyList<int> flags)
    {
        try
        {
            AtomicFile.WriteAllBytes(folders.InWritable(Name), BinaryListSerializer.Write(flags));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"{Name} could not be written ({error.Message}); the collectibles found are kept only until the scene ends.");
        }
    }

    private static string? Problem(List<int> flags)
    {
        if (flags.Count != CollectionPages.FlagCount)
        {
            return $"{flags.Count} flags instead of {CollectionPages.FlagCount}";
        }

        var odd = flags.FindIndex(flag => flag is not (0 or 1));
        return odd < 0 ? null : $"flag {odd} is {flags[odd]}";
    }
}
