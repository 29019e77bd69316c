using Roadfold.Engine.Storage;

namespace Roadfold.Desktop;

/// <summary>
/// An argument "@FILE" stands for the arguments in FILE: one or more a line, separated by spaces, lines starting
/// with '#' skipped. The file is read only if it is a small plain file, so "@/dev/zero" or a pipe is refused.
/// </summary>
internal static class ResponseFile
{
    public const int MaxBytes = 64 * 1024;

    public static bool TryRead(string path, out IReadOnlyList<string>? arguments, out string? error)
    {
        arguments = null;
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            error = $"@{path}: no such response file.";
            return false;
        }

        if (!BoundedFile.TryReadAll(path, MaxBytes, out var bytes, out var fault))
        {
            error = $"@{path}: the response file cannot be read ({fault}).";
            return false;
        }

        var words = new List<string>();
        foreach (var line in System.Text.Encoding.UTF8.GetString(bytes).Split('\n'))
        {
            var text = line.Trim();
            if (text.Length > 0 && text[0] != '#')
            {
                words.AddRange(text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
            }
        }

        arguments = words;
        error = null;
        return true;
    }
}
