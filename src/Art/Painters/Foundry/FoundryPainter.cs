/*
 * Turns a prop name into a picture by matching its first segment and its number of segments, then
 * hands the drawing to FoundryProps on a canvas of that prop's size. Names that don't match,
 * including those with a segment too many, give null.
 */
using System.Globalization;
using Roadfold.Game.Levels.Chapter5;

namespace Roadfold.Art.Painters.Foundry;

/// <summary><c>foundry/...</c>: chapter 5's props, each at the size that <see cref="FoundrySprites"/> gives it.</summary>
public sealed class FoundryPainter : ISpritePainter
{
    public PaintedImage? Paint(string rest)
    {
        var parts = rest.Split('/');
        // NumberStyles.None accepts digits only, so a signed number fails to parse and just the
        // upper bound needs a test. Cog and Gate take the frame as it is, while Grate takes a
        // share from 0 on the first frame to 1 on the last.
        return (parts[0], parts.Length) switch
        {
            ("cog", 2) when int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) && frame < FoundrySprites.CogFrames =>
                ArtCanvas.Paint(FoundrySprites.CogSize, canvas => FoundryProps.Cog(canvas, FoundrySprites.CogSize, frame)),
            ("grate", 2) when int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var heat) && heat < FoundrySprites.GrateFrames =>
                ArtCanvas.Paint(FoundrySprites.GrateSize, canvas => FoundryProps.Grate(canvas, FoundrySprites.GrateSize, heat / (float)(FoundrySprites.GrateFrames - 1))),
            ("gate", 2) when int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var shut) && shut < FoundrySprites.GateFrames =>
                ArtCanvas.Paint(FoundrySprites.GateSize, canvas => FoundryProps.Gate(canvas, FoundrySprites.GateSize, shut)),
            ("crucible", 1) => ArtCanvas.Paint(FoundrySprites.CrucibleSize, canvas => FoundryProps.Crucible(canvas, FoundrySprites.CrucibleSize)),
            ("rail", 1) => ArtCanvas.Paint(FoundrySprites.RailSize, canvas => FoundryProps.Rail(canvas, FoundrySprites.RailSize)),
            _ => null,
        };
    }
}
