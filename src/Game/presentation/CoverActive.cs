using Roadfold.Engine.Audio;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;

namespace Roadfold.Game.Presentation;

/// <summary>A hover highlight: shows <see cref="target"/> while the pointer is over its UI element, with a sound when it appears.</summary>
public sealed class CoverActive : Behaviour, IUiPointerHandler
{
    public AudioClip? cover;

    public SceneObject? target;

    public void OnUiPointerEnter(UiPointer pointer)
    {
        if (target is null)
        {
            return;
        }

        if (!target.ActiveSelf)
        {
            OneShot.Play(this, cover);
        }

        target.SetActive(true);
    }

    public void OnUiPointerExit(UiPointer pointer) => target?.SetActive(false);
}
