/*
 * Turns the pointer calls that UiPointerDispatch sends into hovered and pressed flags, and derives
 * the target graphic's tint from those and the interactable flag. Enter, exit and press update
 * their flag and tint first, then call the event or hook, so listeners and derived controls see
 * the new state. Derived controls react through OnPressed, OnDragged and OnClicked, and their
 * Awake and ResetForClone overrides must call the base.
 */
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Engine.UI;

/// <summary>
/// What every control shares: the interactable flag, pointer enter and exit events, and a tint of its target
/// graphic (by default the graphic on its own object) for the normal, highlighted, pressed and disabled looks.
/// A control that is not interactable still catches the pointer but does nothing.
/// </summary>
public abstract class UiSelectable : Behaviour, IUiPointerHandler
{
    private bool interactable = true;
    private bool hovered;
    private bool pressed;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value)
            {
                // Ends a press in progress: OnUiDrag tests this flag, so drags stay ignored until
                // a new press even if the control is turned back on.
                pressed = false;
            }

            ApplyTint();
        }
    }

    /// <summary>
    /// Assigning this or a colour does not retint; the change shows at the next ApplyTint.
    /// </summary>
    public UiGraphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public UiEvent onPointerEnter { get; private set; } = new();

    public UiEvent onPointerExit { get; private set; } = new();

    public bool IsHovered => hovered;

    public bool IsPressed => pressed;

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<UiGraphic>();
        ApplyTint();
    }

    void IUiPointerHandler.OnUiPointerEnter(UiPointer pointer)
    {
        // Tracked even while not interactable, so turning the control back on under the pointer
        // highlights it at once.
        hovered = true;
        ApplyTint();
        onPointerEnter.Invoke();
    }

    void IUiPointerHandler.OnUiPointerExit(UiPointer pointer)
    {
        hovered = false;
        ApplyTint();
        onPointerExit.Invoke();
    }

    void IUiPointerHandler.OnUiPointerDown(UiPointer pointer)
    {
        if (!interactable)
        {
            return;
        }

        pressed = true;
        ApplyTint();
        OnPressed(pointer);
    }

    void IUiPointerHandler.OnUiDrag(UiPointer pointer)
    {
        if (pressed)
        {
            OnDragged(pointer);
        }
    }

    void IUiPointerHandler.OnUiPointerUp(UiPointer pointer)
    {
        // The dispatcher sends this before the click, so OnClicked already sees the press ended.
        pressed = false;
        ApplyTint();
    }

    void IUiPointerHandler.OnUiClick(UiPointer pointer)
    {
        if (interactable)
        {
            OnClicked();
        }
    }

    private protected virtual void OnPressed(UiPointer pointer)
    {
    }

    private protected virtual void OnDragged(UiPointer pointer)
    {
    }

    private protected virtual void OnClicked()
    {
    }

    private protected override void ResetForClone()
    {
        base.ResetForClone();
        hovered = false;
        pressed = false;
        // Gives the clone its own listener lists, so later additions or removals do not reach the
        // source control.
        onPointerEnter = onPointerEnter.Copy();
        onPointerExit = onPointerExit.Copy();
    }

    private void ApplyTint()
    {
        if (TargetGraphic is { } graphic)
        {
            // The first match wins: a press dragged off the control has hovered false but pressed
            // true, and keeps PressedColor.
            graphic.Tint = !interactable ? DisabledColor : pressed ? PressedColor : hovered ? HighlightedColor : NormalColor;
        }
    }
}
