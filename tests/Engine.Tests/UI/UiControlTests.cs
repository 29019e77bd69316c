/*
 * Drives the button, slider, toggle and dropdown with a scripted mouse and checks what their
 * listeners hear. Each test loads a scene named "T" with the cameras and its control, adds
 * listeners, then uses ScriptedPointer, where Move, Press and Release each run one frame and Click
 * runs three. Points are view pixels: UiScene.Screen converts them from world units, and the
 * literal (640, 360) is the view's centre, where most controls stand.
 */
using Roadfold.Engine.Rendering;
using Roadfold.Engine.UI;

namespace Roadfold.Engine.Tests.UI;

public sealed class UiControlTests : IDisposable
{
    private readonly TestRuntime game = new();
    private readonly ScriptedPointer pointer;

    /// <summary>
    /// The pointer steps the game it is given; field initialisers run before this body, so game is
    /// ready.
    /// </summary>
    public UiControlTests() => pointer = new ScriptedPointer(game);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_button_clicks_when_pressed_and_released_over_it_and_tints_while_hovered_and_pressed()
    {
        var button = Button();
        var events = new List<string>();
        button.onClick.AddListener(() => events.Add("click"));
        button.onPointerEnter.AddListener(() => events.Add("enter"));
        button.onPointerExit.AddListener(() => events.Add("exit"));
        var look = button.GetComponent<SpriteRenderer>()!;

        pointer.Move(640f, 360f);
        Assert.Equal(button.HighlightedColor, look.Color);
        pointer.Press(640f, 360f);
        Assert.Equal(button.PressedColor, look.Color);
        // The button is 2 by 1 units at the centre, so it covers 568 to 712 by 324 to 396 pixels.
        // This release is off the pressed point but still over the button, and counts as a click.
        pointer.Release(650f, 370f);
        pointer.Move(100f, 100f);

        Assert.Equal(["enter", "click", "exit"], events);
        Assert.Equal(button.NormalColor, look.Color);
    }

    /// <summary>
    /// The button's right edge is at 640 + 72 = 712 pixels, so a release at 900 misses it and one
    /// at 700 still clicks. The middle case releases over the button, leaving Interactable as the
    /// only reason for no click.
    /// </summary>
    [Theory]
    [InlineData(true, 900f, 0)]
    [InlineData(false, 640f, 0)]
    [InlineData(true, 700f, 1)]
    public void A_click_needs_an_interactable_button_and_the_release_over_it(bool interactable, float releaseX, int expectedClicks)
    {
        var button = Button();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        button.Interactable = interactable;

        pointer.Move(640f, 360f);
        pointer.Press(640f, 360f);
        pointer.Move(releaseX, 360f);
        pointer.Release(releaseX, 360f);

        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void A_slider_follows_the_pointer_along_its_width_while_pressed()
    {
        UiSlider? slider = null;
        UiImage? fill = null;
        game.Load("T", scene =>
        {
            UiScene.AddCameras(scene);
            var track = UiScene.Element(scene, "Volume", 0f, 0f, 4f, 0.5f);
            fill = UiScene.Element(scene, "Fill", 0f, 0f, 4f, 0.5f, track.Transform);
            // The fill covers the whole track, so it has to let the pointer through for the press
            // to reach the slider's own object.
            fill.RaycastTarget = false;
            slider = track.SceneObject.AddComponent<UiSlider>();
            slider.Max = 10f;
            slider.FillImage = fill;
        });
        var values = new List<float>();
        slider!.onValueChanged.AddListener(values.Add);

        var (left, y) = UiScene.Screen(-1f, 0f);
        var (right, _) = UiScene.Screen(1f, 0f);
        pointer.Press(left, y);
        pointer.Move(right, y);
        // With the button still held, the pointer is far past the right end and off the track's
        // height. The slider keeps following and stops at Max.
        pointer.Move(1200f, 700f);
        pointer.Release(1200f, 700f);
        // The button is up by now, so this move must add no fourth value.
        pointer.Move(left, y);

        // The track runs from -2 to 2. A press at -1 is a quarter along, 2.5 of 10, and 1 is three
        // quarters, 7.5. Rounding removes the float error of the pixel conversion.
        Assert.Equal([2.5f, 7.5f, 10f], values.Select(v => MathF.Round(v, 3)));
        Assert.Equal(1f, fill!.FillAmount);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_setting_it_quietly_calls_no_listener()
    {
        UiToggle? toggle = null;
        UiImage? check = null;
        game.Load("T", scene =>
        {
            UiScene.AddCameras(scene);
            var box = UiScene.Element(scene, "FullScreen", 0f, 0f, 1f, 1f);
            check = UiScene.Element(scene, "Check", 0f, 0f, 0.5f, 0.5f, box.Transform);
            // The check mark lies over the centre of the box, exactly where the clicks land, and
            // would otherwise take them.
            check.RaycastTarget = false;
            toggle = box.SceneObject.AddComponent<UiToggle>();
            toggle.Checkmark = check;
        });
        var changes = new List<bool>();
        toggle!.onValueChanged.AddListener(changes.Add);
        Assert.False(check!.Enabled);

        pointer.Click(640f, 360f);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);

        // This call must switch the toggle off without a report. If it did not switch, the next
        // click would report false; if it did report, a false would stand between the two trues.
        toggle.SetIsOnWithoutNotify(false);
        pointer.Click(640f, 360f);

        Assert.Equal([true, true], changes);
    }

    [Fact]
    public void A_dropdown_opens_a_list_whose_entry_sets_the_value_and_a_click_elsewhere_closes_it()
    {
        UiDropdown? dropdown = null;
        UiText? caption = null;
        game.Load("T", scene =>
        {
            UiScene.AddCameras(scene);
            var box = UiScene.Element(scene, "Resolution", 0f, 3f, 4f, 1f);
            var d = box.SceneObject.AddComponent<UiDropdown>();
            dropdown = d;
            var label = scene.CreateObject("Label", box.Transform);
            label.Layer = UiLayer.Index;
            caption = label.AddComponent<UiText>();
            d.Options.AddRange(["1920 x 1080", "2560 x 1440", "1280 x 720"]);
            d.CaptionText = caption;
        });
        var chosen = new List<int>();
        dropdown!.onValueChanged.AddListener(chosen.Add);
        // The caption shows the first option before anything has been chosen.
        Assert.Equal("1920 x 1080", caption!.Text);

        var (x, y) = UiScene.Screen(0f, 3f);
        pointer.Click(x, y);
        Assert.True(dropdown.IsExpanded);
        Assert.NotNull(dropdown.Transform.Find(UiDropdown.ListName));

        // The box is one unit high with its centre at y = 3, and the entries follow at one-unit
        // steps with centres at 2, 1 and 0. The third entry, index 2, is therefore at 3 - 3 = 0.
        var (_, third) = UiScene.Screen(0f, 3f - 3f);
        pointer.Click(x, third);
        Assert.False(dropdown.IsExpanded);
        Assert.Null(dropdown.Transform.Find(UiDropdown.ListName));
        Assert.Equal((2, "1280 x 720"), (dropdown.Value, caption.Text));

        // Opening the list again and clicking outside it closes it without a choice, so the
        // listener still has only the one 2.
        pointer.Click(x, y);
        pointer.Click(100f, 100f);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], chosen);
    }

    [Fact]
    public void A_card_keeps_the_pointer_while_it_is_over_a_button_on_the_card()
    {
        UiButton? card = null;
        UiButton? button = null;
        game.Load("T", scene =>
        {
            UiScene.AddCameras(scene);
            card = UiScene.Element(scene, "Card", 0f, 0f, 6f, 4f).SceneObject.AddComponent<UiButton>();
            // The position is local to the card, which stands at the origin, so the button covers
            // x from 0 to 2 on a card from -3 to 3. The point at -2 is on the card alone.
            button = UiScene.Element(scene, "Ok", 1f, 0f, 2f, 1f, card.Transform).SceneObject.AddComponent<UiButton>();
        });
        var events = new List<string>();
        card!.onPointerEnter.AddListener(() => events.Add("card enter"));
        card.onPointerExit.AddListener(() => events.Add("card exit"));
        button!.onPointerEnter.AddListener(() => events.Add("button enter"));
        button.onPointerExit.AddListener(() => events.Add("button exit"));

        var (onCard, y) = UiScene.Screen(-2f, 0f);
        var (onButton, _) = UiScene.Screen(1f, 0f);
        // The first move lands straight on the button, so both enter in one frame, the card before
        // the button. The last move leaves both at once, and the exits come in the reverse order.
        pointer.Move(onButton, y);
        pointer.Move(onCard, y);
        pointer.Move(onButton, y);
        pointer.Move(100f, 700f);

        Assert.Equal(["card enter", "button enter", "button exit", "button enter", "button exit", "card exit"], events);
    }

    /// <summary>
    /// Load runs the build callback before it returns, so the captured variable is set by the time
    /// it is handed back.
    /// </summary>
    private UiButton Button()
    {
        UiButton? button = null;
        game.Load("T", scene =>
        {
            UiScene.AddCameras(scene);
            button = UiScene.Element(scene, "Start", 0f, 0f, 2f, 1f).SceneObject.AddComponent<UiButton>();
        });
        return button!;
    }
}
