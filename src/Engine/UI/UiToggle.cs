/*
 * Keeps an on/off flag that the checkmark's Enabled mirrors; clicks let through by UiSelectable
 * flip it through IsOn, which notifies listeners, while SetIsOnWithoutNotify changes it silently.
 */
namespace Roadfold.Engine.UI;

/// <summary>An on/off switch flipped by a click; <see cref="Checkmark"/> shows while it is on.</summary>
public sealed class UiToggle : UiSelectable
{
    private bool isOn;

    public UiGraphic? Checkmark { get; set; }

    public UiValueEvent<bool> onValueChanged { get; private set; } = new();

    /// <summary>Setting a different value calls <see cref="onValueChanged"/>.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            // An equal value stops here, so a listener writing the same state back does not call
            // the listeners again.
            if (isOn != value)
            {
                SetIsOnWithoutNotify(value);
                onValueChanged.Invoke(value);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        ShowCheckmark();
    }

    protected internal override void Awake()
    {
        base.Awake();
        // Brings a checkmark assigned before waking in line with the flag.
        ShowCheckmark();
    }

    private protected override void OnClicked() => IsOn = !isOn;

    private protected override void ResetForClone()
    {
        base.ResetForClone();
        onValueChanged = onValueChanged.Copy();
    }

    private void ShowCheckmark()
    {
        if (Checkmark is not null)
        {
            Checkmark.Enabled = isOn;
        }
    }
}
