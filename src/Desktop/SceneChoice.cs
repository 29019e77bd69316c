using System.Globalization;
using Roadfold.Engine.Runtime;

namespace Roadfold.Desktop;

/// <summary>The scene asked for on the command line: a build index when the text is a whole number, a name otherwise.</summary>
public readonly record struct SceneChoice(string? Name, int? Index)
{
    public static SceneChoice Parse(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var index) ? new SceneChoice(null, index) : new SceneChoice(text, null);

    /// <summary>The build-list entry, or null when there is none.</summary>
    public SceneEntry? Resolve(SceneDirector scenes) => Index is { } index ? scenes.Entry(index) : scenes.Entry(Name ?? string.Empty);

    public override string ToString() => Index is { } index ? $"build index {index}" : $"'{Name}'";
}
