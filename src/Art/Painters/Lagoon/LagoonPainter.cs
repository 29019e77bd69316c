/*
 * Maps a requested name to one LagoonArt drawing, passing the same size to ArtCanvas and to the
 * drawing, which scales its shapes by it.
 */
using Roadfold.Game.Levels.Chapter7;

namespace Roadfold.Art.Painters.Lagoon;

/// <summary><c>lagoon/...</c>: chapter 7's props, each at the size that <see cref="LagoonSprites"/> gives it.</summary>
public sealed class LagoonPainter : ISpritePainter
{
    public PaintedImage? Paint(string rest)
    {
        var parts = rest.Split('/');
        // Matching the part count too means that a bare "gate" or "boat/0" gives null, as does a
        // gate or fountain whose FrameNumber is null. Split yields at least one part, so parts[0]
        // exists even for an empty name.
        return (parts[0], parts.Length) switch
        {
            ("gate", 2) when ArtCanvas.FrameNumber(parts[1], LagoonSprites.GateFrames) is { } frame =>
                ArtCanvas.Paint(LagoonSprites.GateSize, canvas => LagoonArt.Gate(canvas, LagoonSprites.GateSize, frame)),
            ("fountain", 2) when ArtCanvas.FrameNumber(parts[1], LagoonSprites.FountainFrames) is { } frame =>
                ArtCanvas.Paint(LagoonSprites.FountainSize, canvas => LagoonArt.Fountain(canvas, LagoonSprites.FountainSize, frame)),
            ("boat", 1) => ArtCanvas.Paint(LagoonSprites.BoatSize, canvas => LagoonArt.Boat(canvas, LagoonSprites.BoatSize)),
            ("plank", 1) => ArtCanvas.Paint(LagoonSprites.PlankSize, canvas => LagoonArt.Plank(canvas, LagoonSprites.PlankSize)),
            _ => null,
        };
    }
}
