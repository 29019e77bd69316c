/*
 * Builds the settings panel as a tree of scene objects and wires its controls to a
 * ConfigController that sits on the panel object itself. Create makes the card first, since the
 * labels, sliders, dropdown, toggle and OK button are parented to its transform, and fills the
 * controller's fields as the controls are made. After that, a change travels from a control's
 * onValueChanged to a controller method, while OK acts on the panel object directly. Positions are
 * local to the parent, so a control's own parts are placed from its centre.
 */
using System.Numerics;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
using Roadfold.Game.Shell;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The settings panel a scene places: music and effects sliders on the game's mixers (-80 dB to 0 dB), the
/// window size from the monitor's list, and full screen, over a dimmed backdrop. Built active; the scene shows
/// and hides it, and its OK hides it. Nothing here is stored: a note beside OK says the values last for the run.
/// </summary>
public static class SettingsPanel
{
    public const string Name = "Settings Panel";

    public const float Silent = -80f;

    public const float Loudest = 0f;

    /// <summary>
    /// Base of the panel's sorting orders: the backdrop takes 39, the card 40, the controls 41, and
    /// what lies on them (fills, check, caption, button text) 42. Another object sorted within that
    /// span would mix with the panel.
    /// </summary>
    private const int Order = 40;

    /// <summary>
    /// Shared by the field and its item, open and disabled sprites, so changing the look keeps the
    /// size. It also enters the sprite names in hundredths: 3.4 by 0.6 becomes 340x60.
    /// </summary>
    private static readonly Vector2 DropdownSize = new(3.4f, 0.6f);

    public static ConfigController Create(Scene scene, Transform? parent = null) => Create(scene, out _, parent);

    /// <param name="close">The panel's OK, the one way it closes.</param>
    public static ConfigController Create(Scene scene, out UiButton close, Transform? parent = null)
    {
        var panel = ShellWidgets.Panel(scene, Name, parent, new Vector4(0f, 0f, 9f, 6.8f), Order);
        var at = panel.Transform;
        panel.SceneObject.AddComponent<AudioSource>().PlayOnAwake = false;
        var config = panel.SceneObject.AddComponent<ConfigController>();
        config.min = Silent;
        config.max = Loudest;
        ShellWidgets.Label(scene, at, Texts.SettingsTitle, new Vector2(0f, 2.5f), 0.45f, Order + 1);

        // The mixer, slider and fill are assigned before the listener is added, so a change cannot
        // reach the controller through it while those fields are unset. The effects block keeps
        // the same order.
        config.mainAudio = GameMixers.Music;
        (config.mainSliders, config.mainSlider) = Slider(scene, at, Texts.MusicVolume, 1.3f);
        config.mainSliders.onValueChanged.AddListener(config.OnMainVolumeChanged);
        config.otherAudio = GameMixers.Effects;
        (config.otherSliders, config.otherSlider) = Slider(scene, at, Texts.EffectsVolume, 0.3f);
        config.otherSliders.onValueChanged.AddListener(config.OnOtherVolumeChanged);

        Dropdown(scene, at, config);
        config.fullScreen = Toggle(scene, at);
        config.fullScreen.onValueChanged.AddListener(config.ChooseFullScreen);

        // Deactivates the panel rather than destroying it, so the backdrop and controls vanish
        // with it and the same object can be shown again.
        close = ShellWidgets.Button(scene, at, Texts.CloseButton, new Vector4(0f, -2.3f, 2.2f, 0.7f), Order + 1, () => panel.SceneObject.SetActive(false));
        ShellWidgets.Label(scene, at, Texts.SettingsLastTheRun, new Vector2(0f, -2.95f), 0.22f, Order + 1, ShellWidgets.Ink.WithAlpha(0.75f));
        return config;
    }

    private static (UiSlider Slider, UiImage Fill) Slider(Scene scene, Transform panel, string label, float y)
    {
        ShellWidgets.Label(scene, panel, label, new Vector2(-2.9f, y - 0.1f), 0.32f, Order + 1);
        var track = ShellWidgets.Card(scene, label + " Slider", panel, "track", new Vector4(1f, y, 5f, 0.4f), Order + 1);
        var fill = ShellWidgets.Card(scene, "Fill", track.Transform, "fill", new Vector4(0f, 0f, 5f, 0.4f), Order + 2);
        // The fill covers the whole track one order higher, so it is kept out of raycasts to let
        // presses reach the track, which holds the slider.
        fill.RaycastTarget = false;
        var slider = track.SceneObject.AddComponent<UiSlider>();
        slider.FillImage = fill;
        return (slider, fill);
    }

    private static void Dropdown(Scene scene, Transform panel, ConfigController config)
    {
        const float y = -0.7f;
        ShellWidgets.Label(scene, panel, Texts.WindowSize, new Vector2(-2.6f, y - 0.1f), 0.32f, Order + 1);
        var rect = new Vector4(0.3f, y, DropdownSize.X, DropdownSize.Y);
        var background = ShellWidgets.Card(scene, "Resolution", panel, "field", rect, Order + 1);
        var dropdown = background.SceneObject.AddComponent<UiDropdown>();
        dropdown.CaptionText = ShellWidgets.Label(scene, background.Transform, string.Empty, new Vector2(0f, -0.08f), 0.28f, Order + 2);
        dropdown.ItemSprite = Sprite.Centered(SpriteNames.Ui("field", DropdownSize.X, DropdownSize.Y), DropdownSize.X, DropdownSize.Y);
        dropdown.onValueChanged.AddListener(config.SetResolution);
        config.dropdown = dropdown;
        config.dropdownBackground = background;
        // Keeps the sprite Card has just made as the normal look, beside the open and disabled
        // ones below.
        config.dropdownDefault = background.Sprite;
        config.dropdownOpen = Sprite.Centered(SpriteNames.Ui("box", DropdownSize.X, DropdownSize.Y), DropdownSize.X, DropdownSize.Y);
        config.dropdownDisable = Sprite.Centered(SpriteNames.Ui("track", DropdownSize.X, DropdownSize.Y), DropdownSize.X, DropdownSize.Y);
        // Its right edge is at 1.4 + 0.2 = 1.6, just inside the field's half width of 1.7.
        var arrow = ShellWidgets.Card(scene, "Disabled Arrow", background.Transform, "arrow", new Vector4(1.4f, 0f, 0.4f, 0.4f), Order + 2);
        arrow.RaycastTarget = false;
        arrow.SceneObject.SetActive(false);
        config.dropdownDisableArrow = arrow.SceneObject;
    }

    private static UiToggle Toggle(Scene scene, Transform panel)
    {
        const float y = -1.6f;
        ShellWidgets.Label(scene, panel, Texts.FullScreen, new Vector2(-2.6f, y - 0.1f), 0.32f, Order + 1);
        var box = ShellWidgets.Card(scene, "Full Screen", panel, "box", new Vector4(-1f, y, 0.55f, 0.55f), Order + 1);
        var check = ShellWidgets.Card(scene, "Check", box.Transform, "check", new Vector4(0f, 0f, 0.55f, 0.55f), Order + 2);
        check.RaycastTarget = false;
        var toggle = box.SceneObject.AddComponent<UiToggle>();
        toggle.Checkmark = check;
        return toggle;
    }
}
