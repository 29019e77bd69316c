using Roadfold.Engine.Scene;

namespace Roadfold.Engine.UI;

/// <summary>An entry of an open dropdown list: a click chooses option <see cref="Index"/>, or closes the list when it is the blocker (-1).</summary>
internal sealed class UiDropdownEntry : Behaviour, IUiPointerHandler
{
    public UiDropdown? Owner { get; set; }

    public int Index { get; set; }

    void IUiPointerHandler.OnUiClick(UiPointer pointer) => Owner?.Choose(Index);
}
