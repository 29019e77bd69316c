/*
 * Turns the rest of a sprite name into a picture by splitting it at the slashes and matching the
 * first segment together with the number of segments. Vehicle, Size and Frame serve the cases:
 * they pick the canvas size for a car and check frame numbers, while CityArt does the drawing. A
 * name that fits no case gives null.
 */
using System.Globalization;
using Roadfold.Game.Levels.Chapter6;

namespace Roadfold.Art.Painters.City;

/// <summary><c>city/...</c>: chapter 6's props, each at the size that <see cref="CitySprites"/> gives it.</summary>
public sealed class CityPainter : ISpritePainter
{
    public PaintedImage? Paint(string rest)
    {
        var parts = rest.Split('/');
        // A frame that Frame refuses makes its case's guard fail, so the name falls through to the
        // last case and gives null instead of throwing.
        return (parts[0], parts.Length) switch
        {
            (CityProps.Tram or CityProps.Cabin, 2) when parts[1] is "body" or "front" => Vehicle(parts[0], canvas => CityArt.Body(canvas, Size(parts[0]), parts[0] == CityProps.Cabin, front: parts[1] == "front")),
            (CityProps.Tram or CityProps.Cabin, 3) when parts[1] == "doors" && Frame(parts[2], CitySprites.DoorFrames) is { } frame =>
                Vehicle(parts[0], canvas => CityArt.Doors(canvas, Size(parts[0]), parts[0] == CityProps.Cabin, frame)),
            (CityProps.Tram or CityProps.Cabin, 3) when parts[1] == "run" && Frame(parts[2], CitySprites.RunFrames) is { } frame =>
                Vehicle(parts[0], canvas => CityArt.Running(canvas, Size(parts[0]), parts[0] == CityProps.Cabin, frame)),
            ("shutter", 2) when Frame(parts[1], CitySprites.ShutterFrames) is { } frame =>
                ArtCanvas.Paint(CitySprites.ShutterSize, canvas => CityArt.Shutter(canvas, CitySprites.ShutterSize, frame)),
            ("shaft", 1) => ArtCanvas.Paint(CitySprites.ShaftSize, canvas => CityArt.Shaft(canvas, CitySprites.ShaftSize)),
            ("lamp", 2) when parts[1] is "cyan" or "magenta" =>
                ArtCanvas.Paint(CitySprites.LampSize, canvas => CityArt.Lamp(canvas, CitySprites.LampSize, magenta: parts[1] == "magenta")),
            ("cover", 1) => ArtCanvas.Paint(new(1f, 1f), canvas => CityArt.Cover(canvas)),
            _ => null,
        };
    }

    private static System.Numerics.Vector2 Size(string kind) => kind == CityProps.Cabin ? CitySprites.CabinSize : CitySprites.TramSize;

    private static PaintedImage Vehicle(string kind, Action<SkiaSharp.SKCanvas> draw) => ArtCanvas.Paint(Size(kind), draw);

    /// <summary>
    /// NumberStyles.None accepts digits only, so a sign or a space is refused and the result can't
    /// be negative. With a count of 4, "3" gives 3, while "4" and "-1" give null.
    /// </summary>
    private static int? Frame(string text, int count) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frame) && frame < count ? frame : null;
}
