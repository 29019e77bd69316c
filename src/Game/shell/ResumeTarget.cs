namespace Roadfold.Game.Shell;

/// <summary>A scene to open, by name or, when <see cref="Name"/> is null, by build index.</summary>
public readonly record struct ResumeTarget(string? Name, int BuildIndex)
{
    public static ResumeTarget Scene(string name) => new(name, -1);

    public static ResumeTarget Index(int buildIndex) => new(null, buildIndex);

    public override string ToString() => Name is null ? $"build index {BuildIndex}" : $"'{Name}'";
}
