using System.Numerics;
using Roadfold.Engine.Rendering;

namespace Roadfold.Game.Levels.Chapter5;

/// <summary>
/// Chapter 5's own pictures, <c>foundry/...</c>, in the foundry's slate, copper and warm brass: a riveted copper
/// cog that turns over its frames, a brass crucible glowing with melt, a
/// floor grate that warms to a glow, a copper railing for the high walks, and a gate of two riveted copper
/// leaves that slide shut in a slate frame.
/// <c>Roadfold.Art</c> paints each at the size given here.
/// </summary>
public static class FoundrySprites
{
    public const string Prefix = "foundry/";

    /// <summary>Frames of one tooth's turn of a cog; the frames loop seamlessly.</summary>
    public const int CogFrames = 8;

    public static readonly Vector2 CogSize = new(0.6f, 0.6f);

    public const string Crucible = Prefix + "crucible";

    /// <summary>The crucible on its legs, pivoted at its foot.</summary>
    public static readonly Vector2 CrucibleSize = new(0.5f, 0.62f);

    public const string Rail = Prefix + "rail";

    /// <summary>One cell's run of railing along the upper-right direction, pivoted at its middle.</summary>
    public static readonly Vector2 RailSize = new(0.95f, 0.75f);

    /// <summary>Frames of a grate warming from cold (0) to glowing (the last).</summary>
    public const int GrateFrames = 6;

    public static readonly Vector2 GrateSize = new(0.8f, 0.46f);

    /// <summary>Frames of the gate from open (0) to shut (the last); the size of the desert's gate, so that a gate stands where one stood.</summary>
    public const int GateFrames = 6;

    public static readonly Vector2 GateSize = new(0.4f, 0.42f);

    public static string Cog(int frame) => $"{Prefix}cog/{frame}";

    public static string Grate(int frame) => $"{Prefix}grate/{frame}";

    public static string Gate(int frame) => $"{Prefix}gate/{frame}";

    public static Sprite Footed(string name, Vector2 size) => new(name, size, new Vector2(0.5f, 0f));

    public static Sprite Centered(string name, Vector2 size) => Sprite.Centered(name, size.X, size.Y);

    /// <summary>The cog's frames, turning forwards.</summary>
    public static Sprite?[] CogTurn() => [.. Enumerable.Range(0, CogFrames).Select(frame => (Sprite?)Centered(Cog(frame), CogSize))];

    /// <summary>The gate closing (<paramref name="shutting"/>) or opening, frame by frame.</summary>
    public static Sprite?[] GateMove(bool shutting) =>
        [.. Enumerable.Range(0, GateFrames).Select(k => (Sprite?)Footed(Gate(shutting ? k : GateFrames - 1 - k), GateSize))];

    /// <summary>The grate's frames <paramref name="frames"/>, in that order; a negative entry shows nothing.</summary>
    public static Sprite?[] GrateSequence(params int[] frames) => [.. frames.Select(frame => frame < 0 ? null : (Sprite?)Centered(Grate(frame), GrateSize))];
}
