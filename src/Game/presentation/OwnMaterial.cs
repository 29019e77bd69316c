using Roadfold.Engine.Rendering;

namespace Roadfold.Game.Presentation;

/// <summary>Gives a renderer a material of its own, so that setting a property does not change every renderer sharing it.</summary>
internal static class OwnMaterial
{
    public static Material Of(Renderer renderer)
    {
        var own = renderer.Material?.Clone() ?? new Material(renderer.Name);
        renderer.Material = own;
        return own;
    }
}
