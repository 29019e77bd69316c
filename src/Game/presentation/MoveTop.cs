using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;

namespace Roadfold.Game.Presentation;

/// <summary>Raises its UI element among its siblings while the pointer is over it, and lowers it back after.</summary>
public sealed class MoveTop : Behaviour, IUiPointerHandler
{
    public void OnUiPointerEnter(UiPointer pointer) => Transform.SetSiblingIndex(Transform.ChildCount - 2);

    public void OnUiPointerExit(UiPointer pointer) => Transform.SetSiblingIndex(Transform.ChildCount - 1);
}
