namespace Roadfold.Engine.UI;

/// <summary>
/// Implemented by a behaviour that answers the pointer on a UI element: the topmost raycast target under the
/// pointer, or the nearest of its ancestors that has a handler. Each frame, right after the collider pointer
/// callbacks: exit of the element left, enter of the element reached (an ancestor with a handler counts as
/// hovered too while the pointer is over the element, so moving onto a child sends it no exit); down on a press
/// over it; drag on every later frame the press is held (wherever the pointer is); up on the release; click after
/// up when the release is over the element pressed. Touches count as the pointer. Implement only what is needed.
/// </summary>
public interface IUiPointerHandler
{
    void OnUiPointerEnter(UiPointer pointer)
    {
    }

    void OnUiPointerExit(UiPointer pointer)
    {
    }

    void OnUiPointerDown(UiPointer pointer)
    {
    }

    void OnUiDrag(UiPointer pointer)
    {
    }

    void OnUiPointerUp(UiPointer pointer)
    {
    }

    void OnUiClick(UiPointer pointer)
    {
    }
}
