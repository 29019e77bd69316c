using Roadfold.Engine.Audio;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;

namespace Roadfold.Game.Shell;

/// <summary>
/// The settings panel: music and effects volumes through their mixers, the window size from the sizes the
/// monitor offers, and full screen. Nothing is stored: the mixers and the display keep the values while the
/// app runs, and the panel reads them back whenever its scene starts.
/// </summary>
public sealed class ConfigController : Behaviour, ISceneService
{
    /// <summary>Sorting order of the open resolution list, above the panel; its blocker goes just under.</summary>
    public const int OpenListSortingOrder = 22;

    public AudioMixer? mainAudio;

    public UiImage? mainSlider;

    public UiSlider? mainSliders;

    public AudioMixer? otherAudio;

    public UiImage? otherSlider;

    public UiSlider? otherSliders;

    public float min;

    public float max;

    /// <summary>One entry per size in <see cref="ScreenInfo.Resolutions"/>, in the monitor's order.</summary>
    public UiDropdown? dropdown;

    public UiImage? dropdownBackground;

    public Sprite? dropdownDefault;

    public Sprite? dropdownOpen;

    public Sprite? dropdownDisable;

    public UiToggle? fullScreen;

    public SceneObject? dropdownDisableArrow;

    public AudioClip? audioClip;

    public AudioSource? audioSource;

    private bool listSeenOpen;

    /// <summary>The first live settings panel of this game.</summary>
    public static ConfigController? instance => GameRuntime.Current?.Services.Get<ConfigController>();

    private ScreenInfo Screen => Game.Screen;

    public void OnMainVolumeChanged(float value) => SetVolume(mainSlider, mainAudio, value);

    public void OnOtherVolumeChanged(float value) => SetVolume(otherSlider, otherAudio, value);

    public void ChooseFullScreen(bool value)
    {
        Click();
        if (value)
        {
            var largest = Screen.Resolutions.Count > 0 ? Screen.Resolutions[^1] : Screen.CurrentResolution;
            Screen.SetResolution(largest.Width, largest.Height, fullScreen: true);
            ShowDropdownUsable(false);

            // The disabled list names the size the full screen uses.
            dropdown?.SetValueWithoutNotify(Screen.Resolutions.Count - 1);
        }
        else
        {
            Screen.SetFullScreen(false);
            ShowDropdownUsable(true);
        }
    }

    public void OpenDropDown()
    {
        if (dropdown is not { Interactable: true })
        {
            return;
        }

        Click();
        SetBackground(dropdownOpen);
    }

    /// <summary>Opens a window of the monitor's size <paramref name="index"/>; an index outside the list changes nothing.</summary>
    public void SetResolution(int index)
    {
        Click();
        if (index >= 0 && index < Screen.Resolutions.Count)
        {
            var size = Screen.Resolutions[index];
            Screen.SetResolution(size.Width, size.Height, fullScreen: false);
        }

        SetBackground(dropdownDefault);
    }

    protected override void Awake()
    {
    }

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        ShowVolume(mainAudio, mainSliders, mainSlider);
        ShowVolume(otherAudio, otherSliders, otherSlider);
        fullScreen?.SetIsOnWithoutNotify(Screen.FullScreen);
        if (dropdown is not null)
        {
            dropdown.Options.Clear();
            dropdown.Options.AddRange(Screen.Resolutions.Select(Texts.Resolution));
            dropdown.RefreshShownValue();
        }

        if (Screen.FullScreen)
        {
            ChooseFullScreen(true);
        }
        else if (IndexOf(Screen.CurrentResolution) is { } current)
        {
            dropdown?.SetValueWithoutNotify(current);
        }
    }

    protected override void Update()
    {
        var list = dropdown?.Transform.Find(UiDropdown.ListName);
        if (list is null)
        {
            listSeenOpen = false;
            if (!Screen.FullScreen)
            {
                SetBackground(dropdownDefault);
            }

            return;
        }

        if (Screen.FullScreen)
        {
            return;
        }

        // The list's opening click is the dropdown's own; this is where the panel hears of it.
        if (!listSeenOpen)
        {
            listSeenOpen = true;
            OpenDropDown();
        }

        foreach (var graphic in list.SceneObject.GetComponentsInChildren<UiGraphic>())
        {
            graphic.SortingOrder = graphic.Name == UiDropdown.BlockerName ? OpenListSortingOrder - 1 : OpenListSortingOrder;
        }
    }

    protected override void OnDestroy()
    {
    }

    private void ShowVolume(AudioMixer? mixer, UiSlider? slider, UiImage? fill)
    {
        var level = VolumeMapping.Unread;
        if (mixer is not null && !mixer.GetFloat(VolumeMapping.ExposedParameter, out level))
        {
            level = VolumeMapping.Unread;
            Log.Error($"{nameof(ConfigController)}: mixer '{mixer}' does not expose '{VolumeMapping.ExposedParameter}'.");
        }

        var shown = VolumeMapping.ToSlider(level, min, max);
        slider?.SetValueWithoutNotify(shown);
        if (fill is not null)
        {
            fill.FillAmount = shown;
        }
    }

    private void SetVolume(UiImage? fill, AudioMixer? mixer, float value)
    {
        if (fill is not null)
        {
            fill.FillAmount = value;
        }

        mixer?.SetFloat(VolumeMapping.ExposedParameter, VolumeMapping.ToMixer(value, min, max));
    }

    private void ShowDropdownUsable(bool usable)
    {
        if (dropdown is not null)
        {
            dropdown.Interactable = usable;
        }

        SetBackground(usable ? dropdownDefault : dropdownDisable);
        dropdownDisableArrow?.SetActive(!usable);
    }

    private void SetBackground(Sprite? sprite)
    {
        if (dropdownBackground is not null && sprite is not null)
        {
            dropdownBackground.Sprite = sprite;
        }
    }

    private int? IndexOf(Resolution size)
    {
        for (var i = 0; i < Screen.Resolutions.Count; i++)
        {
            if (Screen.Resolutions[i].Width == size.Width && Screen.Resolutions[i].Height == size.Height)
            {
                return i;
            }
        }

        return null;
    }

    private void Click() => audioSource?.PlayOneShot(audioClip);
}
