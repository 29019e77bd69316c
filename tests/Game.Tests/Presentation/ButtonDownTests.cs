/*
 * Checks that a button swaps its picture on press and release and plays its sound once, when the
 * pointer enters.
 */
using Roadfold.Engine.Audio;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.UI;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Tests.Presentation;

public sealed class ButtonDownTests
{
    [Fact]
    public void PressShowsTheDownPictureReleaseTheDefaultAndHoverSounds()
    {
        ButtonDown button = null!;
        UiImage image = null!;
        AudioSource source = null!;
        using var stage = new Stage(scene =>
        {
            var item = scene.CreateObject("Start Button");
            image = item.AddComponent<UiImage>();
            source = item.AddComponent<AudioSource>();
            // Keeps the source from starting by itself, so sound in this test comes from the
            // button's handlers.
            source.PlayOnAwake = false;
            button = item.AddComponent<ButtonDown>();
            button.defaultSprite = Sprite.Centered("button", 1f, 1f);
            button.downSprite = Sprite.Centered("button pressed", 1f, 1f);
            button.cover = new AudioClip("hover", 1000f);
        });
        stage.Step(1f / 60f);

        button.pointerEnter();
        button.pointerDown();
        Assert.Equal("button pressed", image.Sprite?.Name);

        button.pointerUp();
        Assert.Equal("button", image.Sprite?.Name);
        // Enter, down and up were all called, so a count of one means that pressing and releasing
        // add no sound.
        Assert.Equal(1, source.OneShotCount);
    }
}
