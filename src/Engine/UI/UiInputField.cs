using Roadfold.Engine.Input;

namespace Roadfold.Engine.UI;

/// <summary>
/// A one-line text field. A press on it gives it the focus and a press anywhere else takes it away; while
/// focused, the characters typed each frame are appended (up to <see cref="CharacterLimit"/>), Backspace deletes
/// the last one, Enter ends the edit, and a caret blinks after the text. <see cref="TextComponent"/> shows the
/// text (or <see cref="MaskCharacter"/> once per character), <see cref="Placeholder"/> shows while it is empty.
/// </summary>
public sealed class UiInputField : UiSelectable
{
    public const char Caret = '|';

    /// <summary>Seconds the caret stays on, then off.</summary>
    public const float CaretBlink = 0.5f;

    private string value = string.Empty;
    private int pressFrame = -1;
    private float caretTime;

    public UiText? TextComponent { get; set; }

    public UiText? Placeholder { get; set; }

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Shown in place of each character (for numbers that should not be read over a shoulder); none shows the text.</summary>
    public char? MaskCharacter { get; set; }

    public bool IsFocused { get; private set; }

    public UiValueEvent<string> onValueChanged { get; private set; } = new();

    /// <summary>The field's text, cut to the limit; setting a different text calls <see cref="onValueChanged"/>.</summary>
    public string text
    {
        get => value;
        set
        {
            var before = this.value;
            SetTextWithoutNotify(value);
            onValueChanged.InvokeIfChanged(before, this.value);
        }
    }

    public void SetTextWithoutNotify(string input)
    {
        var shown = input ?? string.Empty;
        value = CharacterLimit > 0 && shown.Length > CharacterLimit ? shown[..CharacterLimit] : shown;
        Show();
    }

    protected internal override void Awake()
    {
        base.Awake();
        Show();
    }

    protected internal override void Update()
    {
        if (IsFocused && PressedElsewhere())
        {
            SetFocus(false);
        }

        if (!IsFocused)
        {
            return;
        }

        if (Input.GetKeyDown(Key.Enter))
        {
            SetFocus(false);
            return;
        }

        var edited = value;
        if (Input.GetKeyDown(Key.Backspace) && edited.Length > 0)
        {
            edited = edited[..^1];
        }

        foreach (var typed in Input.InputString)
        {
            if (!char.IsControl(typed) && (CharacterLimit <= 0 || edited.Length < CharacterLimit))
            {
                edited += typed;
            }
        }

        caretTime += Time.UnscaledDeltaTime;
        text = edited;
        Show();
    }

    protected internal override void OnDisable()
    {
        IsFocused = false;
        Show();
    }

    private protected override void OnPressed(UiPointer pointer)
    {
        pressFrame = Time.FrameCount;
        SetFocus(true);
    }

    private protected override void ResetForClone()
    {
        base.ResetForClone();
        IsFocused = false;
        pressFrame = -1;
        onValueChanged = onValueChanged.Copy();
    }

    private bool PressedElsewhere()
    {
        var pressed = Input.GetMouseButtonDown(MouseButton.Left) || Input.Touches.Any(t => t.Phase == TouchPhase.Began);
        return pressed && pressFrame != Time.FrameCount;
    }

    private void SetFocus(bool focused)
    {
        IsFocused = focused;
        caretTime = 0f;
        Show();
    }

    private void Show()
    {
        if (TextComponent is not null)
        {
            var shown = MaskCharacter is { } mask ? new string(mask, value.Length) : value;
            var caretOn = IsFocused && (int)(caretTime / CaretBlink) % 2 == 0;
            TextComponent.Text = caretOn ? shown + Caret : shown;
        }

        if (Placeholder is not null)
        {
            Placeholder.Enabled = value.Length == 0 && !IsFocused;
        }
    }
}
