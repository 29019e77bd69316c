namespace Roadfold.Game.Levels;

/// <summary>A chapter of the manifest: its palette (sky and light of its scenes) and its levels, button levels in button order.</summary>
public sealed record ManifestChapter(string Palette, IReadOnlyList<ManifestLevel> Levels);
