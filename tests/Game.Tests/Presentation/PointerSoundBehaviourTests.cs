/*
 * Exercises three behaviours that play a one-shot sound on interaction: ClickSet through touches
 * and a camera, CoverActive through its UI pointer handlers, and SliderAudio through 2D trigger
 * contact. Each test builds its scene in the Stage callback, keeps references to the parts it
 * needs, and counts sounds with OneShotCount. That count is cumulative, so an unchanged number
 * means that the last action was silent.
 */
using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Input;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Tests.Presentation;

public sealed class PointerSoundBehaviourTests
{
    private const float Step = 0.02f;
    /// <summary>
    /// Seen from the camera that AddMainCamera sets up, this screen point must hit a collider at
    /// the origin and OffButton must miss it. Moving the camera or the button means choosing both
    /// again.
    /// </summary>
    private static readonly Vector2 OnButton = new(640f, 360f);
    private static readonly Vector2 OffButton = new(20f, 20f);
    private static readonly AudioClip Sound = new("tick", 1000f);

    [Fact]
    public void ClickSetPressesOnABeganTouchAndReleasesOnlyWhenATouchEndsOnTheCollider()
    {
        ClickSet click = null!;
        Animator animator = null!;
        AudioSource source = null!;
        using var stage = new Stage(scene =>
        {
            AddMainCamera(scene);
            var button = scene.CreateObject("Button");
            button.AddComponent<BoxCollider3D>();
            source = Quiet(button.AddComponent<AudioSource>());
            animator = button.AddComponent<Animator>();
            animator.AddBool("Pressed");
            click = button.AddComponent<ClickSet>();
            click.animator = animator;
            click.tName = "Pressed";
            click.press = Sound;
        });

        Touch(stage, OnButton, TouchPhase.Began);
        Assert.True(animator.GetBool("Pressed"));
        Assert.Equal(1, source.OneShotCount);

        // A touch that ends away from the collider leaves the button pressed; only the later end
        // on it releases the button.
        Touch(stage, OffButton, TouchPhase.Ended);
        Assert.True(animator.GetBool("Pressed"));

        Touch(stage, OnButton, TouchPhase.Ended);
        Assert.False(click.pressing);
        Assert.False(animator.GetBool("Pressed"));
        // Still one sound: the release is silent.
        Assert.Equal(1, source.OneShotCount);
    }

    [Fact]
    public void CoverActiveShowsItsTargetWhileHoveredAndSoundsOnlyWhenItAppears()
    {
        CoverActive cover = null!;
        SceneObject target = null!;
        AudioSource source = null!;
        Camera camera = null!;
        using var stage = new Stage(scene =>
        {
            camera = UiLayer.CreateCamera(scene);
            var button = scene.CreateObject("Chapter");
            source = Quiet(button.AddComponent<AudioSource>());
            target = scene.CreateObject("Highlight");
            target.SetActive(false);
            cover = button.AddComponent<CoverActive>();
            cover.cover = Sound;
            cover.target = target;
        });
        stage.Step(Step);
        var pointer = new UiPointer(OnButton, camera);

        // The handlers are called directly, so the result does not depend on pointer routing or on
        // where the button lies.
        cover.OnUiPointerEnter(pointer);
        Assert.True(target.ActiveSelf);
        Assert.Equal(1, source.OneShotCount);

        // The target is already showing, so a second enter without an exit must not sound again.
        cover.OnUiPointerEnter(pointer);
        Assert.Equal(1, source.OneShotCount);

        cover.OnUiPointerExit(pointer);
        Assert.False(target.ActiveSelf);
    }

    [Fact]
    public void SliderAudioSoundsWhenTheHandleEntersNotWhileItStays()
    {
        SceneObject handle = null!;
        AudioSource source = null!;
        using var stage = new Stage(scene =>
        {
            var track = scene.CreateObject("Track");
            track.AddComponent<BoxCollider2D>().IsTrigger = true;
            source = Quiet(track.AddComponent<AudioSource>());
            track.AddComponent<SliderAudio>().slide = Sound;
            handle = scene.CreateObject(SliderAudio.HandleName);
            handle.AddComponent<BoxCollider2D>();
            handle.AddComponent<Rigidbody2D>();
            // Overlaps the track just as the handle does but has another name. The single sound
            // counted below therefore also shows that only the handle is heard.
            var stranger = scene.CreateObject("Other");
            stranger.AddComponent<BoxCollider2D>();
            stranger.AddComponent<Rigidbody2D>();
        });

        // The handle starts inside the track, so the first contact counts as an entry; the
        // remaining steps of staying there add nothing.
        stage.Step(Step, frames: 5);
        Assert.Equal(1, source.OneShotCount);

        handle.Transform.Position = new Vector3(5f, 0f, 0f);
        // Physics needs a step with the handle outside. Moving it away and back between two steps
        // would not register as leaving and entering again.
        stage.Step(Step);
        handle.Transform.Position = Vector3.Zero;
        stage.Step(Step);
        Assert.Equal(2, source.OneShotCount);
    }

    private static void AddMainCamera(Engine.Scene.Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
    }

    /// <summary>
    /// Turns off PlayOnAwake while the scene is still being set up, and returns the source so that
    /// the call can wrap AddComponent.
    /// </summary>
    private static AudioSource Quiet(AudioSource source)
    {
        source.PlayOnAwake = false;
        return source;
    }

    /// <summary>
    /// Runs one frame with one touch. The input is built anew per call, so no touch carries over
    /// into the next frame, and it goes to the Runtime directly because the other tests' Stage.Step
    /// calls pass no input.
    /// </summary>
    private static void Touch(Stage stage, Vector2 at, TouchPhase phase)
    {
        var input = new RawInput();
        input.Touches.Add(new Touch(0, at, Vector2.Zero, phase));
        stage.Runtime.Step(Step, input);
    }
}
