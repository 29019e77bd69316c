namespace Roadfold.Engine.Storage;

/// <summary>
/// Reads a small file that a user or another program may have replaced with something else: a folder, a pipe that
/// would block the game, a device without end or a file far too large are refused with the reason, never read.
/// </summary>
public static class BoundedFile
{
    /// <summary>The whole file, or false with why not. A missing file is a fault too; callers test for it first.</summary>
    public static bool TryReadAll(string path, int maxBytes, out byte[] bytes, out string fault)
    {
        bytes = [];
        try
        {
            if (Directory.Exists(path))
            {
                fault = "it is a folder, not a file";
                return false;
            }

            using var stream = OpenWithoutBlocking(path);
            if (!stream.CanSeek)
            {
                fault = "it is a pipe or a device, not a file";
                return false;
            }

            // The length a device or a system file reports says nothing of what it gives: read, and stop past the limit.
            var buffer = new byte[(int)Math.Min(maxBytes + 1L, Math.Max(stream.Length, 4096L) + 1)];
            var count = 0;
            int read;
            while (count <= maxBytes && (read = stream.Read(buffer, count, buffer.Length - count)) > 0)
            {
                count += read;
                if (count == buffer.Length && count <= maxBytes)
                {
                    Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, 2L * buffer.Length));
                }
            }

            if (count > maxBytes)
            {
                fault = $"it holds more than the {maxBytes} bytes it may";
                return false;
            }

            bytes = buffer[..count];
            fault = "";
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            fault = error.Message;
            return false;
        }
    }

    /// <summary>
    /// Opening a named pipe for reading waits for a writer; opening it for reading and writing does not. A file
    /// that may only be read (or lies on a read-only disk) is opened for reading, which a pipe without write
    /// permission could still hold up.
    /// </summary>
    private static FileStream OpenWithoutBlocking(string path)
    {
        try
        {
            return new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
        }
        catch (Exception error) when (error is UnauthorizedAccessException or IOException)
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        }
    }
}
