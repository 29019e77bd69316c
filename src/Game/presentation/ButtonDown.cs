/*
 * Swaps the sprite of a UI image as pointer events arrive: press and release each pass their
 * sprite to Show, which writes it to the image found in Start.
 */
using Roadfold.Engine.Audio;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;

namespace Roadfold.Game.Presentation;

#pragma warning disable IDE1006 // The scene data binds the pointer events to these names.

/// <summary>A button's look: the pressed picture while held, the default one otherwise, and a hover sound.</summary>
public sealed class ButtonDown : Behaviour
{
    public Sprite? defaultSprite;

    public Sprite? downSprite;

    public UiImage? image;

    public AudioClip? cover;

    public void pointerEnter() => OneShot.Play(this, cover);

    public void pointerDown() => Show(downSprite);

    public void pointerUp() => Show(defaultSprite);

    /// <summary>
    /// Overwrites any image assigned beforehand.
    /// </summary>
    protected override void Start() => image = GetComponent<UiImage>();

    private void Show(Sprite? sprite)
    {
        // Without an image the call does nothing; a null sprite is still assigned.
        if (image is not null)
        {
            image.Sprite = sprite;
        }
    }
}
