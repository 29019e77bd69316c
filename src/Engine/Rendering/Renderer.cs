using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Rendering;

/// <summary>Anything drawn: sorted by <see cref="SortingOrder"/>, then depth (farther first), then creation.</summary>
public abstract class Renderer : Component
{
    public bool Enabled { get; set; } = true;

    public int SortingOrder { get; set; }

    public Color Color { get; set; } = Color.White;

    public Material? Material { get; set; }

    public bool IsVisible => Enabled && Alive && SceneObject.ActiveInHierarchy;

    /// <summary>Registration order, the last tie-breaker of the draw order.</summary>
    internal long Sequence { get; set; }
}
