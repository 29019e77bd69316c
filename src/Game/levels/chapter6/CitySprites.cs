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

    /// <summary>The tram car and the elevator cabin, pivoted at their middle; the figure inside stands a little above their floor.</summary>
    public static readonly Vector2 TramSize = new(1.3f, 1.0f);

    public static readonly Vector2 CabinSize = new(0.8f, 1.1f);

    public const string LampCyan = Prefix + "lamp/cyan";

    public const string LampMagenta = Prefix + "lamp/magenta";

    /// <summary>The lamp post, pivoted at its foot.</summary>
    public static readonly Vector2 LampSize = new(0.35f, 1.3f);

    /// <summary>The cabin's front frame, drawn over the figure standing in it.</summary>
    public const string CabinFront = Prefix + "cabin/front";

    /// <summary>The lift shaft's steel frame, pivoted at its foot, in front of its cabin.</summary>
    public const string Shaft = Prefix + "shaft";

    public static readonly Vector2 ShaftSize = new(1.0f, 3.2f);

    /// <summary>Frames of a steel shutter from open (0) to shut (the last).</summary>
    public const int ShutterFrames = 5;

    public static readonly Vector2 ShutterSize = new(0.45f, 0.45f);

    /// <summary>The cover of a section switch, sized to the widest view.</summary>
    public const string Cover = Prefix + "cover";

    public static string Shutter(int frame) => $"{Prefix}shutter/{frame}";

    public static string Body(string vehicle) => $"{Prefix}{vehicle}/body";

    public static string Doors(string vehicle, int frame) => $"{Prefix}{vehicle}/doors/{frame}";

    public static string Run(string vehicle, int frame) => $"{Prefix}{vehicle}/run/{frame}";

    public static Sprite Footed(string name, Vector2 size) => new(name, size, new Vector2(0.5f, 0f));

    /// <summary>A vehicle's doors sliding shut (<paramref name="shutting"/>) or open, frame by frame; opening ends on no picture, the doors gone.</summary>
    public static Sprite?[] DoorMove(string vehicle, Vector2 size, bool shutting)
    {
        var frames = Enumerable.Range(0, DoorFrames).Select(k => (Sprite?)Sprite.Centered(Doors(vehicle, shutting ? k : DoorFrames - 1 - k), size.X, size.Y));
        return shutting ? [.. frames] : [.. frames, null];
    }

    /// <summary>The shutter rolling down (<paramref name="shutting"/>) or up, frame by frame.</summary>
    public static Sprite?[] ShutterMove(bool shutting) =>
        [.. Enumerable.Range(0, ShutterFrames).Select(k => (Sprite?)Footed(Shutter(shutting ? k : ShutterFrames - 1 - k), ShutterSize))];

    public static Sprite?[] Running(string vehicle, Vector2 size) => [.. Enumerable.Range(0, RunFrames).Select(k => (Sprite?)Sprite.Centered(Run(vehicle, k), size.X, size.Y))];
}
