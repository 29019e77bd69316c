using System.Numerics;
using Roadfold.Engine.Rendering;

namespace Roadfold.Game.Levels.Chapter6;

/// <summary>
/// Chapter 6's own pictures, <c>city/...</c>, in the city night's indigo and steel with neon cyan and magenta:
/// a tram and an elevator cabin, each with doors that slide shut over the frames and windows that flicker while
/// it runs, a neon lamp post, and the night-blue cover of a camera switch. <c>Roadfold.Art</c> paints each at the
/// size given here.
/// </summary>
public static class CitySprites
{
    public const string Prefix = "city/";

    /// <summary>Frames of a vehicle's doors from open (0) to shut (the last), and of its running windows.</summary>
    public const int DoorFrames = 5;

    public const int RunFrames = 2;

    /// <summary>The tram car and the elevator cabin, pivoted at the middle of their floor.</summary>
    public static readonly Vector2 TramSize = new(1.3f, 1.0f);

    public static readonly Vector2 CabinSize = new(0.8f, 1.1f);

    public const string LampCyan = Prefix + "lamp/cyan";

    public const string LampMagenta = Prefix + "lamp/magenta";

    /// <summary>The lamp post, pivoted at its foot.</summary>
    public static readonly Vector2 LampSize = new(0.35f, 1.3f);

    /// <summary>The cover of a section switch, sized to the widest view.</summary>
    public const string Cover = Prefix + "cover";

    public static string Body(string vehicle) => $"{Prefix}{vehicle}/body";

    public static string Doors(string vehicle, int frame) => $"{Prefix}{vehicle}/doors/{frame}";

    public static string Run(string vehicle, int frame) => $"{Prefix}{vehicle}/run/{frame}";

    public static Sprite Footed(string name, Vector2 size) => new(name, size, new Vector2(0.5f, 0f));

    /// <summary>A vehicle's doors sliding shut (<paramref name="shutting"/>) or open, frame by frame; opening ends on no picture, the doors gone.</summary>
    public static Sprite?[] DoorMove(string vehicle, Vector2 size, bool shutting)
    {
        var frames = Enumerable.Range(0, DoorFrames).Select(k => (Sprite?)Footed(Doors(vehicle, shutting ? k : DoorFrames - 1 - k), size));
        return shutting ? [.. frames] : [.. frames, null];
    }

    public static Sprite?[] Running(string vehicle, Vector2 size) => [.. Enumerable.Range(0, RunFrames).Select(k => (Sprite?)Footed(Run(vehicle, k), size))];
}
