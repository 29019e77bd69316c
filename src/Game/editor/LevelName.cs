namespace Roadfold.Game.Editor;

/// <summary>
/// The names a level may be saved under: a non-empty run of letters, digits, "-" and "_" that does not begin
/// with the link file's prefix, so that a name can neither leave the data folder nor stand for another level's
/// link file.
/// </summary>
public static class LevelName
{
    public const int MaxLength = 40;

    /// <summary>Why <paramref name="name"/> cannot be a level's name, or null when it can.</summary>
    public static string? Problem(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return "Type a name for the level first.";
        }

        if (name.Length > MaxLength)
        {
            return $"A level name has at most {MaxLength} characters.";
        }

        foreach (var c in name)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c is not '-' and not '_')
            {
                return $"\"{name}\" may hold only letters, digits, \"-\" and \"_\".";
            }
        }

        return name.StartsWith(Board.LevelFiles.LinkPrefix, StringComparison.Ordinal)
            ? $"\"{name}\" begins with \"{Board.LevelFiles.LinkPrefix}\", the mark of a link file."
            : null;
    }
}
