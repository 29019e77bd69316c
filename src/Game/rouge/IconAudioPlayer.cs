using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;

namespace Roadfold.Game.Rouge;

/// <summary>
/// A hover icon: the pointer arriving plays its sound and animation once, shows its caption and its lit picture;
/// leaving puts the picture back and hides the caption. An icon without a sound only notes the hover.
/// </summary>
public sealed class IconAudioPlayer : Behaviour, IUiPointerHandler
{
    /// <summary>The pointer is over the icon (one name for the field and its reading: the analysers refuse two that differ by case).</summary>
    public bool playing;

    public AudioClip? cover;

    public FrameAnimation? anim;

    /// <summary>The caption.</summary>
    public SceneObject? text;

    public Sprite? defaultTexture;

    public Sprite? chosenTexture;

    protected override void Start()
    {
        anim = GetComponent<FrameAnimation>();
        AnimStop();
    }

    public void OnUiPointerEnter(UiPointer pointer)
    {
        if (cover is not null && !playing)
        {
            GetComponent<AudioSource>()?.PlayOneShot(cover);
            anim?.Play();
            text?.SetActive(true);
            GetComponent<UiImage>()?.Sprite = chosenTexture;
        }

        playing = true;
    }

    public void OnUiPointerExit(UiPointer pointer)
    {
        playing = false;
        if (text is not null)
        {
            text.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            text.SetActive(false);
        }

        GetComponent<UiImage>()?.Sprite = defaultTexture;
    }

    /// <summary>Run by the animation's last event.</summary>
    public void AnimStop() => anim?.Stop();
}
