/*
 * Tests the settings panel, the volume mapping behind its sliders, the camera's fit to the window,
 * and the window and cursor components. A test puts mixer levels or screen values in place, loads
 * a small scene named "T" and steps a frame so that its components run before the asserts. Most
 * panel tests do this through Open, which leaves the new panel's controller in config. Screen
 * changes are checked as pending requests on the headless screen, so no real window is involved.
 */
using Roadfold.Engine.Audio;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.UI;
using Roadfold.Game.SceneData;
using Roadfold.Game.Shell;

namespace Roadfold.Game.Tests.Shell;

public sealed class SettingsTests : IDisposable
{
    private readonly HeadlessGame game = new();
    /// <summary>
    /// Null until a scene builder assigns it, so a test must load a panel before it touches this
    /// field.
    /// </summary>
    private ConfigController config = null!;

    /// <summary>
    /// The mixers are static and outlive the test's own game, so both levels go back to 0 dB here.
    /// Without that, a level left at -40 dB would break the check that an untouched effects slider
    /// reads 1.
    /// </summary>
    public void Dispose()
    {
        GameMixers.Music.SetFloat(VolumeMapping.ExposedParameter, 0f);
        GameMixers.Effects.SetFloat(VolumeMapping.ExposedParameter, 0f);
        game.Dispose();
    }

    /// <summary>
    /// The mapping is min + slider × (max - min): in the last row -40 + 0.2 × 50 gives -30 dB. The
    /// same rows are run backwards, (-30 + 40) / 50 = 0.2, so the two directions must stay exact
    /// inverses.
    /// </summary>
    [Theory]
    [InlineData(-80f, 0f, 0.5f, -40f)]
    [InlineData(-80f, 0f, 1f, 0f)]
    [InlineData(-40f, 10f, 0f, -40f)]
    [InlineData(-40f, 10f, 0.2f, -30f)]
    public void A_slider_value_maps_linearly_onto_the_mixer_range_and_back(float min, float max, float slider, float decibels)
    {
        Assert.Equal(decibels, VolumeMapping.ToMixer(slider, min, max), 4);
        Assert.Equal(slider, VolumeMapping.ToSlider(decibels, min, max), 4);
    }

    [Fact]
    public void The_panel_shows_the_mixers_levels_and_a_moved_slider_sets_its_mixer()
    {
        // The level is set before the panel opens because the panel takes its starting value from
        // the mixer. On the -80 to 0 dB range, -20 dB is (-20 + 80) / 80 = 0.75.
        GameMixers.Music.SetFloat(VolumeMapping.ExposedParameter, -20f);
        Open();

        Assert.Equal(0.75f, config.mainSliders!.Value, 4);
        Assert.Equal(0.75f, config.mainSlider!.FillAmount, 4);
        Assert.Equal(1f, config.otherSliders!.Value, 4);

        // Assigning Value stands for dragging the handle: the change must reach the effects mixer,
        // where half of the range is -40 dB, and the fill image as well.
        config.otherSliders.Value = 0.5f;
        GameMixers.Effects.GetFloat(VolumeMapping.ExposedParameter, out var effects);
        Assert.Equal(-40f, effects, 4);
        Assert.Equal(0.5f, config.otherSlider!.FillAmount, 4);
    }

    [Fact]
    public void A_mixer_without_the_level_is_reported_and_its_slider_starts_from_silence()
    {
        game.Load("T", scene =>
        {
            UiLayer.CreateCamera(scene);
            config = SettingsPanel.Create(scene);
            // The swap happens inside the scene builder, before the first frame, so the panel
            // meets a mixer that lacks the exposed parameter when it starts. The mixer's name must
            // appear in the logged error.
            config.mainAudio = new AudioMixer("Bare");
        });
        game.Step();

        Assert.Equal(0f, config.mainSliders!.Value);
        Assert.Contains(game.Errors, e => e.Contains("Bare", StringComparison.Ordinal));
    }

    [Fact]
    public void The_window_sizes_come_from_the_monitor_and_one_is_opened_in_a_window()
    {
        game.Runtime.Screen.Resolutions = [new(1280, 720), new(1920, 1080), new(2560, 1440)];
        game.Runtime.Screen.Width = 1920;
        game.Runtime.Screen.Height = 1080;
        Open();

        Assert.Equal(["1280 × 720", "1920 × 1080", "2560 × 1440"], config.dropdown!.Options);
        // The list opens on the entry that equals the current window size, here index 1 for 1920 ×
        // 1080.
        Assert.Equal(1, config.dropdown.Value);

        config.dropdown.Value = 0;
        Assert.Equal((1280, 720, false), game.Runtime.Screen.PendingRequest);

        // The earlier request is cleared first, so a null afterwards shows that index 7, beyond
        // the three sizes, asked for nothing.
        game.Runtime.Screen.ClearRequest();
        config.SetResolution(7);
        Assert.Null(game.Runtime.Screen.PendingRequest);
    }

    [Fact]
    public void Full_screen_disables_the_sizes_and_takes_the_largest_and_leaving_it_keeps_the_size()
    {
        game.Runtime.Screen.Resolutions = [new(1280, 720), new(3840, 2160)];
        Open();

        config.fullScreen!.IsOn = true;
        Assert.Equal((3840, 2160, true), game.Runtime.Screen.PendingRequest);
        Assert.False(config.dropdown!.Interactable);
        Assert.Same(config.dropdownDisable, config.dropdownBackground!.Sprite);
        Assert.True(config.dropdownDisableArrow!.ActiveSelf);

        // Nothing carries out the request in a headless run, so the test sets the resulting size
        // itself. Leaving full screen then asks for that current size in a window, not for an
        // entry of the list.
        game.Runtime.Screen.Width = 1920;
        game.Runtime.Screen.Height = 1080;
        config.fullScreen.IsOn = false;
        Assert.Equal((1920, 1080, false), game.Runtime.Screen.PendingRequest);
        Assert.True(config.dropdown.Interactable);
        Assert.False(config.dropdownDisableArrow.ActiveSelf);
    }

    [Fact]
    public void An_open_size_list_is_lifted_above_the_panel_with_its_blocker_just_under()
    {
        Open();
        config.dropdown!.Show();
        game.Step();

        var list = config.dropdown.Transform.Find(UiDropdown.ListName)!.SceneObject.GetComponentsInChildren<UiGraphic>().ToList();
        // The blocker is left out here because it belongs one order lower: above the panel, so
        // that it covers it, but below the list, so that the entries stay on top.
        Assert.All(list.Where(g => g.Name != UiDropdown.BlockerName), g => Assert.Equal(ConfigController.OpenListSortingOrder, g.SortingOrder));
        Assert.Equal(ConfigController.OpenListSortingOrder - 1, list.Single(g => g.Name == UiDropdown.BlockerName).SortingOrder);
        Assert.Same(config.dropdownOpen, config.dropdownBackground!.Sprite);

        config.dropdown.Hide();
        game.Step(2);
        Assert.Same(config.dropdownDefault, config.dropdownBackground.Sprite);
    }

    /// <summary>
    /// In a window narrower than 16:9 the size grows from 5 by the real height over the 16:9
    /// height: 1080 × 9 / 16 is 607.5, cut to 607, so 1080 × 2400 gives 5 × 2400 / 607, about
    /// 19.77. Wider windows keep 5, and a zero width or height leaves the size alone.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 5f * 2400f / 607f)]
    [InlineData(2400, 1080, 5f)]
    [InlineData(1920, 1080, 5f)]
    [InlineData(0, 0, 3f)]
    [InlineData(1280, 0, 3f)]
    public void The_camera_fit_keeps_the_sixteen_by_nine_width_in_view_and_a_minimised_window_changes_nothing(int width, int height, float expected)
    {
        Camera camera = null!;
        game.Load("T", scene =>
        {
            camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
            var fit = scene.CreateObject("Fit").AddComponent<WindowResolution>();
            fit.targetCamera = camera;
        });
        game.Step();
        // A size the fit would not choose for these windows, so the rows with a zero side can tell
        // "left unchanged" from "set to 5 again".
        camera.OrthographicSize = 3f;
        game.Runtime.Screen.Width = width;
        game.Runtime.Screen.Height = height;
        game.Step();

        Assert.Equal(expected, camera.OrthographicSize, 3);
    }

    [Fact]
    public void The_window_buttons_ask_for_their_fixed_sizes_and_the_hidden_cursor_comes_back()
    {
        WindowController window = null!;
        game.Load("T", scene =>
        {
            window = scene.CreateObject("Window").AddComponent<WindowController>();
            window.SceneObject.AddComponent<HideCursor>();
        });
        game.Step();
        Assert.False(game.Runtime.Screen.CursorVisible);

        window.FullScreen();
        Assert.Equal((1920, 1080, true), game.Runtime.Screen.PendingRequest);
        window.Window();
        Assert.Equal((1366, 768, false), game.Runtime.Screen.PendingRequest);

        // Destroying the object that carries HideCursor must bring the cursor back; the step after
        // it lets the removal take effect before the check.
        game.Runtime.Destroy(window.SceneObject);
        game.Step();
        Assert.True(game.Runtime.Screen.CursorVisible);
    }

    private void Open()
    {
        game.Load("T", scene =>
        {
            UiLayer.CreateCamera(scene);
            config = SettingsPanel.Create(scene);
        });
        game.Step();
    }
}
