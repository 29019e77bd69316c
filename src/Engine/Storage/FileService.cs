using Roadfold.Engine.Diagnostics;

namespace Roadfold.Engine.Storage;

/// <summary>Files of the data folders: asynchronous requests for shipped data, and direct reads and writes.</summary>
public sealed class FileService(DataFolders folders, DebugLog log)
{
    private readonly List<FileRequest> open = [];

    public DataFolders Folders { get; } = folders;

    /// <summary>Asks for a file of the read-only data folder by its game path ("/name").</summary>
    public FileRequest Request(string name, int frame)
    {
        FileRequest request;
        try
        {
            request = new FileRequest(Folders.InReadOnly(name), frame);
        }
        catch (ArgumentException error)
        {
            log.Error(error.Message);
            request = new FileRequest(null, frame, error.Message);
        }

        open.Add(request);
        return request;
    }

    internal void Poll(int frame)
    {
        if (open.Count == 0)
        {
            return;
        }

        foreach (var request in open)
        {
            request.Poll(frame);
        }

        open.RemoveAll(r => r.IsDone);
    }
}
