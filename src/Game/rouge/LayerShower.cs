using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;

namespace Roadfold.Game.Rouge;

/// <summary>A layer button: while the pointer is over it, the blocks of its layer show their badges.</summary>
public sealed class LayerShower : Behaviour, IUiPointerHandler
{
    public int layer;

    public void OnUiPointerEnter(UiPointer pointer) => RougeGraphManager.Instance?.ShowLayer(layer);

    public void OnUiPointerExit(UiPointer pointer) => RougeGraphManager.Instance?.ShowAllLayer();
}
