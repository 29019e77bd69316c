namespace Roadfold.Engine.Rendering;

/// <summary>Draws a mesh textured with the sprite named by the material's main texture.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }
}
