/*
 * Asks fontconfig's command-line tools which installed font file and face to use for Chinese text.
 * FindChinese first builds the list of covering faces, then prefers fontconfig's own match if it
 * is in that list, and otherwise picks by file name. Run returns empty text when a tool cannot be
 * started, which Parse and the empty-list check turn into null.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Roadfold.Desktop.Rendering;

/// <summary>Finds a font with Chinese glyphs through fontconfig (fc-match, checked against fc-list, which lists only fonts that cover the language).</summary>
internal static class FontLocator
{
    public readonly record struct FontFace(string File, int Index);

    public static FontFace? FindChinese()
    {
        // The doubled backslash hands fc-list a literal \n, which it expands itself to put one
        // face on each line.
        var covering = Run("fc-list", "-f", "%{file}|%{index}\\n", ":lang=zh-cn")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(Parse)
            .OfType<FontFace>()
            .Where(f => File.Exists(f.File))
            .Distinct()
            .ToList();
        if (covering.Count == 0)
        {
            return null;
        }

        // fc-match gives its nearest font even when that one lacks the language, so its answer
        // counts only if listed.
        if (Parse(Run("fc-match", "-f", "%{file}|%{index}", ":lang=zh-cn")) is { } matched && covering.Contains(matched))
        {
            return matched;
        }

        // True sorts before false here, so Sans files come first, then Regular ones; the ordinal
        // path order makes ties repeatable.
        return covering.OrderByDescending(f => f.File.Contains("Sans", StringComparison.OrdinalIgnoreCase))
            .ThenByDescending(f => f.File.Contains("Regular", StringComparison.OrdinalIgnoreCase))
            .ThenBy(f => f.File, StringComparer.Ordinal)
            .First();
    }

    private static FontFace? Parse(string line)
    {
        // The last bar is the separator, so a path may contain bars itself: "/f/a.ttc|2" gives
        // "/f/a.ttc" and face 2.
        var bar = line.LastIndexOf('|');
        if (bar <= 0)
        {
            return null;
        }

        var index = int.TryParse(line[(bar + 1)..].Trim(), out var i) ? i : 0;
        return new FontFace(line[..bar].Trim(), index);
    }

    private static string Run(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var argument in arguments)
            {
                start.ArgumentList.Add(argument);
            }

            using var process = Process.Start(start);
            if (process is null)
            {
                return string.Empty;
            }

            // Output is read before waiting, because a child blocked on a full pipe would not
            // exit.
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit(5000);
            return output;
        }
        catch (Win32Exception)
        {
            return string.Empty;
        }
    }
}
