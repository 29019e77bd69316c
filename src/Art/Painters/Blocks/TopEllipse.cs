using Roadfold.Game;
using SkiaSharp;

namespace Roadfold.Art.Painters.Blocks;

/// <summary>A circle lying on the top face, as the picture shows it: an ellipse √2·R wide and √2·U tall per face unit of radius.</summary>
internal static class TopEllipse
{
    public static SKRect Around(SKPoint centre, float radius)
    {
        var across = MathF.Sqrt(2f) * IsoCell.R * radius;
        var up = MathF.Sqrt(2f) * IsoCell.U * radius;
        return new SKRect(centre.X - across, centre.Y - up, centre.X + across, centre.Y + up);
    }
}
