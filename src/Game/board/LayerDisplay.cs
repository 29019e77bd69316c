using Roadfold.Engine.Scene;

namespace Roadfold.Game.Board;

/// <summary>Showing one layer of a board's drawing, or all of them: entry L - 1 of a list of parents is layer L.</summary>
public static class LayerDisplay
{
    public static void ShowOnly(List<SceneObject> layers, int layer)
    {
        ArgumentNullException.ThrowIfNull(layers);
        for (var i = 0; i < layers.Count; i++)
        {
            layers[i].SetActive(layer == i + 1);
        }
    }

    public static void ShowAll(List<SceneObject> layers)
    {
        ArgumentNullException.ThrowIfNull(layers);
        foreach (var parent in layers)
        {
            parent.SetActive(true);
        }
    }
}
