using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Presentation;

/// <summary>
/// A flat ribbon around the closed loop of <see cref="LineNodes"/> in the object's x-z plane, reaching
/// <see cref="distance"/> to the left of the direction of travel in <see cref="step"/> bands. Rebuilt every frame
/// while <see cref="run"/> is set, so it follows points that move.
/// </summary>
public sealed class LineRing : Behaviour
{
    public bool run;

    /// <summary>The ring's points in order; the last joins the first.</summary>
    public List<Transform?> LineNodes = [];

    /// <summary>Per segment, its normal in the (x, z) plane.</summary>
    public List<Vector2> LineDirection = [];

    /// <summary>Width of the ribbon in local units.</summary>
    public float distance;

    /// <summary>Number of bands across the width.</summary>
    public int step;

    /// <summary>Receives the built mesh.</summary>
    public MeshRenderer? meshFilter;

    /// <summary>
    /// Appends one quad of four new vertices: texture coordinates (uvl, uvo), (uvr, uvo), (uvr, uvi), (uvl, uvi)
    /// and the triangles (b, b + 1, b + 2), (b, b + 2, b + 3) where b is the vertex count before the call.
    /// </summary>
    public void CreateQuad(
        Vector3 v1,
        Vector3 v2,
        Vector3 v3,
        Vector3 v4,
        float uvl,
        float uvr,
        float uvi,
        float uvo,
        List<Vector3> vertices,
        List<int> indices,
        List<Vector2> uvs)
    {
        var b = vertices.Count;
        vertices.AddRange([v1, v2, v3, v4]);
        uvs.AddRange([new Vector2(uvl, uvo), new Vector2(uvr, uvo), new Vector2(uvr, uvi), new Vector2(uvl, uvi)]);
        indices.AddRange([b, b + 1, b + 2, b, b + 2, b + 3]);
    }

    protected override void Start() => run = true;

    protected override void Update()
    {
        if (!run)
        {
            return;
        }

        if (LineNodes.Any(node => node is null))
        {
            Log.Error($"LineRing on '{Name}' has an empty point.");
            return;
        }

        var built = Build(LineNodes.Select(node => node!.LocalPosition).ToArray());
        if (meshFilter is not null)
        {
            meshFilter.Mesh = built;
        }
    }

    private Mesh Build(Vector3[] nodes)
    {
        var n = nodes.Length;
        LineDirection = [];
        for (var i = 0; i < n; i++)
        {
            var d = VectorMath.Unit(nodes[(i + 1) % n] - nodes[i]);
            LineDirection.Add(new Vector2(-d.Z, d.X));
        }

        // The first point is repeated at the end; its segment back to the first point has no length.
        var points = new List<Vector2>(n + 1);
        var normals = new List<Vector2>(n + 1);
        for (var i = 0; i <= n && n > 0; i++)
        {
            var at = i % n;
            points.Add(new Vector2(nodes[at].X, nodes[at].Z));
            normals.Add(VectorMath.Unit(LineDirection[(at + n - 1) % n] + LineDirection[at]));
        }

        var vertices = new List<Vector3>();
        var indices = new List<int>();
        var uvs = new List<Vector2>();
        var m = points.Count;
        var width = distance / step;
        for (var k = 0; k < m; k++)
        {
            var c = (k + 1) % m;
            for (var band = 0; band < step; band++)
            {
                var inner = width * band;
                var outer = width * (band + 1);
                CreateQuad(
                    Flat(points[k] + (outer * normals[k])),
                    Flat(points[c] + (outer * normals[c])),
                    Flat(points[c] + (inner * normals[c])),
                    Flat(points[k] + (inner * normals[k])),
                    (float)k / m,
                    (float)c / m,
                    (float)band / step,
                    (float)(band + 1) / step,
                    vertices,
                    indices,
                    uvs);
            }
        }

        return new Mesh { Vertices = [.. vertices], Uv = [.. uvs], Triangles = [.. indices] };
    }

    private static Vector3 Flat(Vector2 xz) => new(xz.X, 0f, xz.Y);
}
