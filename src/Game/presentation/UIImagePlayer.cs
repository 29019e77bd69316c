using Roadfold.Engine.Audio;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;

namespace Roadfold.Game.Presentation;

#pragma warning disable CA1708 // Playing (the property that rewinds) and playing (the field) are both names other code uses.

/// <summary>
/// A flip-book on a UI image that plays while the pointer is over it and shows its idle picture otherwise, with a
/// half-second fade in or out that follows <see cref="opening"/> in real time, whatever the game's time scale.
/// </summary>
public sealed class UIImagePlayer : Behaviour, IUiPointerHandler
{
    /// <summary>Alpha per second of real time: a full fade takes half a second.</summary>
    public const float FadeSpeed = 2f;

    public bool playing;

    /// <summary>The idle picture; the first texture when left empty.</summary>
    public Sprite? defaultTexture;

    public List<Sprite?> textures = [];

    public UiImage? image;

    public bool loop;

    /// <summary>Length of one pass in seconds.</summary>
    public float duration;

    /// <summary>Fade direction: true fades in.</summary>
    public bool opening = true;

    public float alpha;

    public float _time;

    /// <summary>Factor on the alpha of the idle picture.</summary>
    public float alphaCutDown = 1f;

    /// <summary>Holds <see cref="alphaCutDown"/> at 0.5.</summary>
    public bool hasAlpha = true;

    /// <summary>Played once when the pointer enters.</summary>
    public AudioClip? cover;

    private readonly SceneDataFaults faults = new();

    public bool Playing
    {
        get => playing;
        set
        {
            _time = 0f;
            playing = value;
        }
    }

    public void SetOpen(bool value) => opening = value;

    public void CloseUI()
    {
        opening = false;
        SceneObject.SetActive(false);
    }

    /// <summary>Flips the fade; the image takes pointer hits only while opening.</summary>
    public void ChangeOpen()
    {
        opening = !opening;
        if (GetComponent<UiImage>() is { } own)
        {
            own.RaycastTarget = opening;
        }
    }

    public void OnUiPointerEnter(UiPointer pointer)
    {
        if (!playing)
        {
            OneShot.Play(this, cover);
        }

        Playing = true;
    }

    public void OnUiPointerExit(UiPointer pointer) => Playing = false;

    protected override void Start()
    {
        _time = 0f;
        if (defaultTexture is null && textures.Count > 0)
        {
            defaultTexture = textures[0];
        }
    }

    protected override void Update()
    {
        if (hasAlpha)
        {
            alphaCutDown = 0.5f;
        }

        var fade = FadeSpeed * Time.UnscaledDeltaTime;
        alpha = Math.Clamp(opening ? alpha + fade : alpha - fade, 0f, 1f);
        if (image is null)
        {
            faults.Report(this, "has no image");
            return;
        }

        if (!playing)
        {
            Show(defaultTexture, alphaCutDown * alpha);
            return;
        }

        if (textures.Count == 0 || !(duration > 0f))
        {
            faults.Report(this, $"needs textures and a positive duration (has {textures.Count}, {duration})");
            return;
        }

        _time += Time.DeltaTime;
        if (_time > duration && loop)
        {
            _time %= duration;
        }

        // A non-looping player holds its last texture while it keeps playing.
        var frame = Math.Clamp((int)MathF.Floor(Math.Clamp(_time / duration, 0f, 1f) * textures.Count), 0, textures.Count - 1);
        Show(textures[frame], alpha);
    }

    private void Show(Sprite? sprite, float shownAlpha)
    {
        image!.Sprite = sprite;
        image.Color = Color.White.WithAlpha(shownAlpha);
    }
}
