namespace Roadfold.Engine.UI;

/// <summary>A control that calls its <see cref="onClick"/> listeners when pressed and released over it.</summary>
public sealed class UiButton : UiSelectable
{
    public UiEvent onClick { get; private set; } = new();

    private protected override void OnClicked() => onClick.Invoke();

    private protected override void ResetForClone()
    {
        base.ResetForClone();
        onClick = onClick.Copy();
    }
}
