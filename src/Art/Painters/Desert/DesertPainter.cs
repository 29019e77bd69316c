/*
 * Maps a chapter 4 prop name to its picture, pairing each DesertProps drawing method with the size
 * it is painted at.
 */
using Roadfold.Game.Levels.Chapter4;

namespace Roadfold.Art.Painters.Desert;

/// <summary><c>desert/...</c>: chapter 4's props, each at the size that <see cref="DesertSprites"/> gives it.</summary>
public sealed class DesertPainter : ISpritePainter
{
    public PaintedImage? Paint(string rest)
    {
        var parts = rest.Split('/');
        // Split returns at least one part, even for an empty name, so parts[0] exists. The length
        // is matched before a guard runs, which is what makes reading parts[1] there valid. A
        // wrong length, an unknown prop or a missing frame number gives null.
        return (parts[0], parts.Length) switch
        {
            ("gear", 2) when ArtCanvas.FrameNumber(parts[1], DesertSprites.GearFrames) is { } frame =>
                ArtCanvas.Paint(DesertSprites.GearSize, canvas => DesertProps.Gear(canvas, DesertSprites.GearSize, frame)),
            ("gate", 2) when ArtCanvas.FrameNumber(parts[1], DesertSprites.GateFrames) is { } frame =>
                ArtCanvas.Paint(DesertSprites.GateSize, canvas => DesertProps.Gate(canvas, DesertSprites.GateSize, frame)),
            ("banner", 2) when parts[1] is "down" or "up" =>
                ArtCanvas.Paint(DesertSprites.BannerSize, canvas => DesertProps.Banner(canvas, DesertSprites.BannerSize, raised: parts[1] == "up")),
            ("lantern", 1) => ArtCanvas.Paint(DesertSprites.LanternSize, canvas => DesertProps.Lantern(canvas, DesertSprites.LanternSize)),
            _ => null,
        };
    }
}
