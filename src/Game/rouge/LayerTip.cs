using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Rouge;

/// <summary>The short-lived layer number over a block just laid; its animation ends it.</summary>
public sealed class LayerTip : Behaviour
{
    /// <summary>Number pictures, entry L - 1 for layer L.</summary>
    public List<Sprite> layers = [];

    /// <summary>The renderer that shows the number.</summary>
    public SpriteRenderer? layerNum;

    public void SetLayer(int layer)
    {
        if (layerNum is not null && layer >= 1 && layer <= layers.Count)
        {
            layerNum.Sprite = layers[layer - 1];
        }
    }

    /// <summary>Run by the tip animation's last event.</summary>
    public void EndTip() => Destroy(SceneObject);
}
