using System.Numerics;

namespace Roadfold.Engine.Rendering;

/// <summary>A triangle mesh built from code: vertices, texture coordinates and triangle indices.</summary>
public sealed class Mesh
{
    public Vector3[] Vertices { get; set; } = [];

    public Vector2[] Uv { get; set; } = [];

    public int[] Triangles { get; set; } = [];
}
