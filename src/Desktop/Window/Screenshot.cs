using Raylib_cs;
using Roadfold.Engine.Diagnostics;
using Roadfold.Engine.Runtime;

namespace Roadfold.Desktop.Window;

/// <summary>Saves what has been drawn this frame (the whole window) as a PNG; call before the frame is shown.</summary>
internal static class Screenshot
{
    public static void Save(string path, GameRuntime runtime)
    {
        Rlgl.DrawRenderBatchActive();
        if (FolderFor(path, runtime.Log) is not { } full)
        {
            return;
        }

        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full))
            {
                runtime.Log.Error($"Could not write the screenshot {full}.");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// The screenshot's full path once its folder exists, or null with an error in the log: a folder that cannot be
    /// made (under a file, on a read-only disk) loses the picture, not the run.
    /// </summary>
    internal static string? FolderFor(string path, DebugLog log)
    {
        var full = Path.GetFullPath(path);
        try
        {
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
            }

            return full;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not make the folder for the screenshot {full}: {error.Message}");
            return null;
        }
    }
}
