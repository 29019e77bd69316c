using Roadfold.Engine.Diagnostics;
using Roadfold.Engine.Serialization;
using Roadfold.Engine.Storage;

namespace Roadfold.Game.Board;

/// <summary>Reading and writing the binary block tables that the table managers load; every failure is logged, never thrown.</summary>
internal static class TableFiles
{
    /// <summary>The bytes a request read, or null with its error in the log.</summary>
    public static byte[]? BytesOf(FileRequest request, string name, DebugLog log)
    {
        if (request.Bytes is null)
        {
            log.Error(request.Error ?? $"{name} could not be read.");
        }

        return request.Bytes;
    }

    /// <summary>A list of road rows, or null with the reason in the log.</summary>
    public static List<Int2[]>? ReadRows(FileRequest request, string name, DebugLog log)
    {
        if (BytesOf(request, name, log) is not { } bytes)
        {
            return null;
        }

        if (!BinaryListSerializer.TryReadInt2ArrayList(bytes, out var rows, out var error))
        {
            log.Error($"{name} is damaged: {error}");
            return null;
        }

        return rows;
    }

    /// <summary>A list of pairs, or null with the reason in the log.</summary>
    public static List<Int2>? ReadPairs(FileRequest request, string name, DebugLog log)
    {
        if (BytesOf(request, name, log) is not { } bytes)
        {
            return null;
        }

        if (!BinaryListSerializer.TryReadInt2List(bytes, out var pairs, out var error))
        {
            log.Error($"{name} is damaged: {error}");
            return null;
        }

        return pairs;
    }

    /// <summary>Replaces a file whole (through a temporary file); a folder that cannot be written leaves a message and the old file.</summary>
    public static void Write(string path, byte[] bytes, string name, DebugLog log)
    {
        try
        {
            AtomicFile.WriteAllBytes(path, bytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Message($"{name} was not rewritten ({error.Message}); the table is used as loaded.");
        }
    }
}
