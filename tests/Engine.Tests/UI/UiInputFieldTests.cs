/*
 * Checks focus, typing, deletion, the length limit, the caret and masking of a text field. The
 * constructor loads a scene with the field at the view's centre and a second element below it in
 * y; xUnit makes a new instance for each test, so text and focus do not carry over. A test clicks
 * to give focus, then sends characters or keys through Type and Press, each of which runs one
 * frame.
 */
using Roadfold.Engine.Input;
using Roadfold.Engine.UI;

namespace Roadfold.Engine.Tests.UI;

public sealed class UiInputFieldTests : IDisposable
{
    private readonly TestRuntime game = new();
    private readonly ScriptedPointer pointer;
    /// <summary>
    /// This field and the next two are filled by the build callback, which Load runs before the
    /// constructor ends.
    /// </summary>
    private UiInputField field = null!;
    private UiText shown = null!;
    private UiText placeholder = null!;

    public UiInputFieldTests()
    {
        pointer = new ScriptedPointer(game);
        game.Load("T", scene =>
        {
            UiScene.AddCameras(scene);
            var box = UiScene.Element(scene, "Name", 0f, 0f, 4f, 0.6f);
            UiScene.Element(scene, "Elsewhere", 0f, -3f, 4f, 0.6f);
            shown = scene.CreateObject("Text", box.Transform).AddComponent<UiText>();
            placeholder = scene.CreateObject("Placeholder", box.Transform).AddComponent<UiText>();
            placeholder.Text = "name…";
            field = box.SceneObject.AddComponent<UiInputField>();
            field.TextComponent = shown;
            field.Placeholder = placeholder;
            field.CharacterLimit = 5;
        });
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Typing_needs_the_focus_that_a_click_on_the_field_gives_and_a_press_elsewhere_takes()
    {
        var changes = new List<string>();
        field.onValueChanged.AddListener(changes.Add);

        Type("ab");
        Assert.Equal(string.Empty, field.text);
        Assert.True(placeholder.Enabled);

        pointer.Click(640f, 360f);
        Assert.True(field.IsFocused);
        Assert.False(placeholder.Enabled);
        // Both characters arrive in one frame and so raise one change, "ab".
        Type("ab");
        Type("c");

        var (x, y) = UiScene.Screen(0f, -3f);
        pointer.Click(x, y);
        Type("d");

        Assert.False(field.IsFocused);
        Assert.Equal("abc", field.text);
        Assert.Equal(["ab", "abc"], changes);
        Assert.Equal("abc", shown.Text);
    }

    [Fact]
    public void Backspace_deletes_the_last_character_and_the_limit_drops_what_does_not_fit()
    {
        pointer.Click(640f, 360f);
        Type("1234567");
        Assert.Equal("12345", field.text);

        Press(Key.Backspace);
        Press(Key.Backspace);
        // Control characters in the typed text are dropped: \b deletes nothing, since only the
        // Backspace key does. The text goes from 12345 to 123, then to 1239.
        Type("\b\t9");

        Assert.Equal("1239", field.text);
        // The limit of 5 also holds for text set from code.
        field.text = "abcdefgh";
        Assert.Equal("abcde", field.text);
    }

    [Fact]
    public void The_caret_blinks_after_the_text_while_focused_and_a_mask_hides_the_characters()
    {
        field.MaskCharacter = '*';
        pointer.Click(640f, 360f);
        Type("ab");
        Assert.Equal("**" + UiInputField.Caret, shown.Text);

        // 31 frames of 1/60 s are about 0.52 s, long enough for the caret to go dark.
        game.Step(31);
        Assert.Equal("**", shown.Text);

        Press(Key.Enter);
        // Enter has ended the focus, so after as long a wait again the caret must not come back.
        game.Step(31);
        Assert.False(field.IsFocused);
        Assert.Equal("**", shown.Text);
    }

    /// <summary>
    /// The input is new on each call, so characters and keys last for one frame only; two Backspace
    /// presses take two frames.
    /// </summary>
    private void Type(string characters)
    {
        var raw = new RawInput();
        raw.TypedCharacters.AddRange(characters);
        game.Runtime.Step(TestRuntime.Frame, raw);
    }

    private void Press(Key key)
    {
        var raw = new RawInput();
        raw.KeysPressed.Add(key);
        game.Runtime.Step(TestRuntime.Frame, raw);
    }
}
