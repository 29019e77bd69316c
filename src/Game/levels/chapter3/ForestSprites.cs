using System.Numerics;
using Roadfold.Engine.Rendering;

namespace Roadfold.Game.Levels.Chapter3;

/// <summary>
/// Chapter 3's own pictures, <c>forest/...</c>, in the forest's moss, stone and amber: a door in a stone arch whose
/// two wooden leaves close over the frames, and a small tree that stands beside the board's roads.
/// <c>Roadfold.Art</c> paints each at the size given here.
/// </summary>
public static class ForestSprites
{
    public const string Prefix = "forest/";

    /// <summary>Frames of the door from open (0) to shut (the last).</summary>
    public const int DoorFrames = 6;

    public static readonly Vector2 DoorSize = new(0.44f, 0.5f);

    public const string Tree = Prefix + "tree";

    /// <summary>The tree, pivoted at the foot of its trunk.</summary>
    public static readonly Vector2 TreeSize = new(0.7f, 1.1f);

    public static string Door(int frame) => $"{Prefix}door/{frame}";

    public static Sprite Footed(string name, Vector2 size) => new(name, size, new Vector2(0.5f, 0f));

    /// <summary>The door shutting (<paramref name="shutting"/>) or opening, frame by frame.</summary>
    public static Sprite?[] DoorMove(bool shutting) =>
        [.. Enumerable.Range(0, DoorFrames).Select(k => (Sprite?)Footed(Door(shutting ? k : DoorFrames - 1 - k), DoorSize))];
}
