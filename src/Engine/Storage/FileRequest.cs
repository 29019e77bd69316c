using Roadfold.Engine.Runtime;

namespace Roadfold.Engine.Storage;

/// <summary>
/// An asynchronous read of a file of the read-only data folder. It completes on a later frame than the one that
/// asked, with the bytes or with an error text, never both.
/// </summary>
public sealed class FileRequest : IAsyncRequest
{
    private readonly string? path;
    private readonly int askedFrame;
    private readonly string? refusal;

    /// <param name="path">The file, or null when the name was refused; <paramref name="refusal"/> then says why.</param>
    internal FileRequest(string? path, int askedFrame, string? refusal = null)
    {
        this.path = path;
        this.askedFrame = askedFrame;
        this.refusal = refusal;
    }

    public bool IsDone { get; private set; }

    public byte[]? Bytes { get; private set; }

    public string? Error { get; private set; }

    public string Text => Bytes is null ? string.Empty : System.Text.Encoding.UTF8.GetString(Bytes);

    internal void Poll(int frame)
    {
        if (IsDone || frame <= askedFrame)
        {
            return;
        }

        if (path is null)
        {
            Error = refusal;
        }
        else
        {
            Read(path);
        }

        IsDone = true;
    }

    private void Read(string file)
    {
        try
        {
            Bytes = File.ReadAllBytes(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Error = $"Cannot read {file}: {error.Message}";
        }
    }
}
