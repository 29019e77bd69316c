using Roadfold.Game.Board;

namespace Roadfold.Content;

/// <summary>A level's text as read: its two lists, the cells its script names, and that script's folder ("chapterN/Script"), if any.</summary>
public sealed record LevelText(LevelLists Lists, IReadOnlyList<NamedCell> Cells, string? Script);

/// <summary>A cell of a board that its level script names: the block at (<paramref name="Layer"/>, <paramref name="Index"/>) or the place for one.</summary>
public readonly record struct NamedCell(string Name, int Layer, int Index);
