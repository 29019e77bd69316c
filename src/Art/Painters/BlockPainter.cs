using Roadfold.Art.Painters.Blocks;
using Roadfold.Game;

namespace Roadfold.Art.Painters;

/// <summary>
/// <c>block/PALETTE/LAYER/ROADS</c>: a plain block of a chapter's palette tinted for its layer, with the roads
/// to the named top exits (ul, ur, ll, lr, joined by '-', or none). The picture is <see cref="IsoCell.BlockSize"/>
/// with the prism's centre in its middle.
/// </summary>
public sealed class BlockPainter : ISpritePainter
{
    public PaintedImage? Paint(string rest)
    {
        var parts = rest.Split('/');
        if (parts.Length != 3 || Palette.Named(parts[0]) is not { } palette || !int.TryParse(parts[1], out var layer) || layer < 0)
        {
            return null;
        }

        var exits = TopExits.None;
        foreach (var road in parts[2] == "none" ? [] : parts[2].Split('-'))
        {
            TopExits? exit = road switch
            {
                "ur" => TopExits.UpperRight,
                "ul" => TopExits.UpperLeft,
                "lr" => TopExits.LowerRight,
                "ll" => TopExits.LowerLeft,
                _ => null,
            };
            if (exit is null)
            {
                return null;
            }

            exits |= exit.Value;
        }

        var colours = palette.ForLayer(layer);
        return ArtCanvas.Paint(IsoCell.BlockSize, canvas =>
        {
            BoxPainter.Draw(canvas, colours, IsoPrism.Min, IsoPrism.Max);
            TopRoadPainter.Draw(canvas, colours, exits);
        });
    }
}
