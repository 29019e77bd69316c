using System.Numerics;
using Roadfold.Game;
using SkiaSharp;

namespace Roadfold.Art.Painters.Blocks;

/// <summary>
/// Block space: (i, j, z) from -0.5 to 0.5 across the prism, +i toward the upper-right neighbour, +j toward the
/// upper-left one, +z up one cell height; projected into the picture, whose middle is the prism's centre.
/// </summary>
internal static class IsoPrism
{
    public static readonly Vector3 Min = new(-0.5f);

    public static readonly Vector3 Max = new(0.5f);

    public static SKPoint At(float i, float j, float z) =>
        new(IsoCell.R + ((i - j) * IsoCell.R), (2f * IsoCell.U) + ((i + j) * IsoCell.U) + (2f * z * IsoCell.U));

    public static SKPoint At(Vector3 p) => At(p.X, p.Y, p.Z);

    /// <summary>Maps (a, b) of a plane onto the picture: the point origin + a·<paramref name="across"/> + b·<paramref name="up"/>.</summary>
    public static SKMatrix Plane(Vector3 origin, Vector3 across, Vector3 up)
    {
        var o = At(origin);
        var a = At(origin + across);
        var b = At(origin + up);
        return new SKMatrix(a.X - o.X, b.X - o.X, o.X, a.Y - o.Y, b.Y - o.Y, o.Y, 0f, 0f, 1f);
    }

    /// <summary>The top face around its centre: s toward the upper-right edge, t toward the upper-left edge.</summary>
    public static SKMatrix TopFace(float z = 0.5f) => Plane(new Vector3(0f, 0f, z), Vector3.UnitX, Vector3.UnitY);

    /// <summary>A side face around its centre, as the viewer sees it: across runs left to right, up runs up.</summary>
    public static SKMatrix SideFace(Side side) => side == Side.Left
        ? Plane(new Vector3(-0.5f, 0f, 0f), -Vector3.UnitY, Vector3.UnitZ)
        : Plane(new Vector3(0f, -0.5f, 0f), Vector3.UnitX, Vector3.UnitZ);

    /// <summary>The same face pushed into the block by <paramref name="depth"/>, for what is seen through an opening.</summary>
    public static SKMatrix SideFaceInside(Side side, float depth) => side == Side.Left
        ? Plane(new Vector3(-0.5f + depth, 0f, 0f), -Vector3.UnitY, Vector3.UnitZ)
        : Plane(new Vector3(0f, -0.5f + depth, 0f), Vector3.UnitX, Vector3.UnitZ);

    /// <summary>The unit square around the origin, the outline of a face in its own coordinates.</summary>
    public static SKPath UnitSquare() =>
        ArtCanvas.Polygon(new SKPoint(-0.5f, -0.5f), new SKPoint(0.5f, -0.5f), new SKPoint(0.5f, 0.5f), new SKPoint(-0.5f, 0.5f));
}
