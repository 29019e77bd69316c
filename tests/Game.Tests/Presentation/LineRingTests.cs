/*
 * Exercises LineRing, which turns a loop of points on the XZ plane into a flat banded mesh growing
 * inward. The Rig parents the points to the ring's object and splits a distance of 0.4 into 2
 * bands, each 0.2 wide. A test changes points or settings, steps one frame and then reads the mesh
 * from the MeshRenderer that the ring writes to.
 */
using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Tests.Presentation;

public sealed class LineRingTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void SquareRingBuildsOneQuadPerBandAndSegmentInward()
    {
        using var rig = new Rig((0f, 0f), (1f, 0f), (1f, 1f), (0f, 1f));

        rig.Stage.Step(Frame);

        var mesh = rig.Mesh!;
        // 40 vertices are 10 quads of 4, and 60 indices are the same 10 quads at two triangles
        // each; quads share no vertices.
        Assert.Equal(40, mesh.Vertices.Length);
        Assert.Equal(40, mesh.Uv.Length);
        Assert.Equal(60, mesh.Triangles.Length);
        // The first edge runs along +X at Z = 0, so (0, 1) is its perpendicular pointing into the
        // square.
        Assert.Equal(new Vector2(0f, 1f), rig.Ring.LineDirection[0]);

        // A corner moves 0.2 along its diagonal, about 0.141 on X and on Z. The quad is ordered
        // inner start, inner end, outer end, outer start, so vertices 2 and 3 are the untouched
        // points.
        var diagonal = 0.2f / MathF.Sqrt(2f);
        AssertNear(new Vector3(diagonal, 0f, diagonal), mesh.Vertices[0]);
        AssertNear(new Vector3(1f - diagonal, 0f, diagonal), mesh.Vertices[1]);
        AssertNear(new Vector3(1f, 0f, 0f), mesh.Vertices[2]);
        AssertNear(Vector3.Zero, mesh.Vertices[3]);
        Assert.Equal([new Vector2(0f, 0.5f), new Vector2(0.2f, 0.5f), new Vector2(0.2f, 0f), new Vector2(0f, 0f)], mesh.Uv[..4]);
        Assert.Equal([0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7], mesh.Triangles[..12]);
        Assert.True(mesh.Vertices.All(v => v.Y == 0f));
    }

    [Fact]
    public void MovedPointIsRebuiltNextFrameAndAClearedRunKeepsTheLastMesh()
    {
        using var rig = new Rig((0f, 0f), (1f, 0f), (1f, 1f), (0f, 1f));
        rig.Stage.Step(Frame);

        rig.Nodes[0].LocalPosition = new Vector3(-1f, 0f, 0f);
        rig.Stage.Step(Frame);
        // Vertex 3 is the outer start of the first quad, which is point 0 itself.
        AssertNear(new Vector3(-1f, 0f, 0f), rig.Mesh!.Vertices[3]);

        var kept = rig.Mesh;
        rig.Ring.run = false;
        // Moving the point again gives a rebuild something to change; Assert.Same then compares
        // identity, not contents.
        rig.Nodes[0].LocalPosition = new Vector3(-3f, 0f, 0f);
        rig.Stage.Step(Frame);
        Assert.Same(kept, rig.Mesh);
    }

    [Fact]
    public void NoBandsGiveAnEmptyMesh()
    {
        using var rig = new Rig((0f, 0f), (1f, 0f), (1f, 1f));
        rig.Ring.step = 0;

        rig.Stage.Step(Frame);

        Assert.Empty(rig.Mesh!.Vertices);
        Assert.Empty(rig.Mesh.Triangles);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");

    private sealed class Rig : IDisposable
    {
        public Rig(params (float X, float Z)[] points) => Stage = new Stage(scene =>
        {
            var item = scene.CreateObject("Ring");
            Filter = item.AddComponent<MeshRenderer>();
            Ring = item.AddComponent<LineRing>();
            foreach (var (x, z) in points)
            {
                var node = scene.CreateObject("Point", item.Transform).Transform;
                node.LocalPosition = new Vector3(x, 0f, z);
                Nodes.Add(node);
            }

            Ring.LineNodes = [.. Nodes];
            Ring.distance = 0.4f;
            Ring.step = 2;
            Ring.meshFilter = Filter;
        });

        public Stage Stage { get; }

        /// <summary>
        /// Initialised before the constructor body runs, so the Stage callback can add to it.
        /// </summary>
        public List<Transform> Nodes { get; } = [];

        public LineRing Ring { get; private set; } = null!;

        public MeshRenderer Filter { get; private set; } = null!;

        public Mesh? Mesh => Filter.Mesh;

        public void Dispose() => Stage.Dispose();
    }
}
