using System.Numerics;
using Roadfold.Engine.Rendering;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// Chapter 7's own pictures, <c>lagoon/...</c>, in the lagoon's aqua, white stone and coral: a coral gate whose two
/// leaves close over the frames under a white stone arch, a shell fountain whose jet rises and falls over its
/// frames, a stone plank with an aqua inlay, and a small boat. <c>Roadfold.Art</c> paints each at the size given here.
/// </summary>
public static class LagoonSprites
{
    public const string Prefix = "lagoon/";

    /// <summary>Frames of the gate from open (0) to shut (the last).</summary>
    public const int GateFrames = 6;

    public static readonly Vector2 GateSize = new(0.4f, 0.46f);

    /// <summary>Frames of one rise and fall of the fountain's jet; the frames loop seamlessly.</summary>
    public const int FountainFrames = 8;

    public static readonly Vector2 FountainSize = new(0.5f, 0.7f);

    public const string Plank = Prefix + "plank";

    public static readonly Vector2 PlankSize = new(0.6f, 0.32f);

    public const string Boat = Prefix + "boat";

    /// <summary>A small white boat with a coral band, pivoted at its middle, where the figure stands in it.</summary>
    public static readonly Vector2 BoatSize = new(0.95f, 0.6f);

    public static string Gate(int frame) => $"{Prefix}gate/{frame}";

    public static string Fountain(int frame) => $"{Prefix}fountain/{frame}";

    public static Sprite Footed(string name, Vector2 size) => new(name, size, new Vector2(0.5f, 0f));

    /// <summary>The gate closing (<paramref name="shutting"/>) or opening, frame by frame.</summary>
    public static Sprite?[] GateMove(bool shutting) =>
        [.. Enumerable.Range(0, GateFrames).Select(k => (Sprite?)Footed(Gate(shutting ? k : GateFrames - 1 - k), GateSize))];

    /// <summary>The fountain's frames, one rise and fall of its jet.</summary>
    public static Sprite?[] FountainPlay() => [.. Enumerable.Range(0, FountainFrames).Select(frame => (Sprite?)Footed(Fountain(frame), FountainSize))];
}
