using System.Globalization;
using System.Text;

namespace Roadfold.Engine.Diagnostics;

/// <summary>
/// Input quoted in a log message (a damaged preference line, a replay line, a workbook cell) is escaped and cut,
/// so that a hostile file can neither forge log lines nor flood the log.
/// </summary>
public static class LogText
{
    /// <summary>The characters of input a message quotes; the rest is counted, not shown.</summary>
    public const int MaxQuoted = 80;

    /// <summary>The input in single quotes: control characters as escapes, at most <see cref="MaxQuoted"/> characters.</summary>
    public static string Quote(ReadOnlySpan<char> input)
    {
        var shown = input.Length > MaxQuoted ? input[..MaxQuoted] : input;
        var text = new StringBuilder(shown.Length + 16).Append('\'');
        foreach (var c in shown)
        {
            _ = c switch
            {
                '\n' => text.Append("\\n"),
                '\r' => text.Append("\\r"),
                '\t' => text.Append("\\t"),
                '\\' => text.Append("\\\\"),
                '\'' => text.Append("\\'"),
                _ when char.IsControl(c) || char.IsSurrogate(c) || c is '\u2028' or '\u2029' => text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)),
                _ => text.Append(c),
            };
        }

        text.Append('\'');
        if (input.Length > MaxQuoted)
        {
            text.Append(CultureInfo.InvariantCulture, $" (and {input.Length - MaxQuoted} more characters)");
        }

        return text.ToString();
    }
}
