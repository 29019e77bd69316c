using Raylib_cs;
using Roadfold.Engine.Runtime;

namespace Roadfold.Desktop.Window;

/// <summary>Saves what has been drawn this frame (the whole window) as a PNG; call before the frame is shown.</summary>
internal static class Screenshot
{
    public static void Save(string path, GameRuntime runtime)
    {
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        try
        {
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            runtime.Log.Error($"Could not make the folder for the screenshot {full}: {error.Message}");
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
}
