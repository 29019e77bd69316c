/*
 * Builds the menu's chapter clock as a small object tree and hands its running over to components.
 * Create makes the face and hand, lists their pictures for each chapter, then adds an animator and
 * two ClockJump components that refer to its states by name. Effect stands apart and hangs two
 * hidden overlays on a camera. The clips reach their targets by child name, so "Face" and "Hand"
 * must agree between Create and JumpClip.
 */
using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Shell;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The menu's chapter clock: a face and a hand per chapter (and the chapter's sky behind the menu, when given),
/// an animator whose two jump states step the clock forward or back, and the glow and glitch overlays that play
/// on the camera while it jumps.
/// </summary>
internal static class ChapterClockParts
{
    public const string Forward = "JumpForward";

    public const string Back = "JumpBack";

    public const float JumpSeconds = 0.8f;

    /// <summary>
    /// Must stay above NameAt, whose initializer reads it: static fields are set in textual order.
    /// With these numbers NameAt comes to (-4.6, -2.05).
    /// </summary>
    public static readonly Vector2 At = new(-4.6f, 0.5f);

    /// <summary>Where the chapter's name sits, between the clock's arrows.</summary>
    public static readonly Vector2 NameAt = At + new Vector2(0f, -2.55f);

    public static ClockChangeSprite Create(Scene scene, SpriteRenderer? sky = null)
    {
        var clock = scene.CreateObject("Clock");
        clock.Transform.Position = new Vector3(At, 0.5f);
        clock.AddComponent<AudioSource>().PlayOnAwake = false;
        var face = Renderer(scene, clock.Transform, "Face", 2);
        var hand = Renderer(scene, clock.Transform, "Hand", 3);
        var change = clock.AddComponent<ClockChangeSprite>();
        // Same order as each chapter's sprite list below: face, hand, sky. The lists carry a sky
        // picture even when no sky renderer is given, so change both orders together.
        change.srs = sky is null ? [face, hand] : [face, hand, sky];
        for (var chapter = 0; chapter < CampaignLevels.ChapterCount; chapter++)
        {
            change.sprites.Add(new SpriteList { sprite = [ShellSprites.ClockFace(chapter), ShellSprites.ClockHand(chapter), MenuParts.Sky(chapter)] });
        }

        var animator = clock.AddComponent<Animator>();
        var idle = new AnimatorState("Idle", null);
        animator.States.Add(idle);
        animator.States.Add(new AnimatorState(Forward, JumpClip(Forward, -360f)));
        animator.States.Add(new AnimatorState(Back, JumpClip(Back, 360f)));
        animator.DefaultState = idle;
        // Both jump states lead back to Idle, so the clock is ready for another jump once a clip
        // has run out.
        animator.Transitions.Add(new AnimatorTransition(Forward, idle.Name) { ExitTime = 1f });
        animator.Transitions.Add(new AnimatorTransition(Back, idle.Name) { ExitTime = 1f });
        clock.AddComponent<ClockJump>().stateName = Forward;
        var back = clock.AddComponent<ClockJump>();
        back.stateName = Back;
        back.offset = -1;
        return change;
    }

    /// <summary>The overlays of the clock's jump, on the camera so they cover the whole view.</summary>
    public static TimeFlyingEffect Effect(Camera camera)
    {
        var effect = camera.SceneObject.AddComponent<TimeFlyingEffect>();
        effect.glow = Overlay(camera, "Glow", ShellSprites.Glow, new Color(1f, 0.93f, 0.8f));
        effect.glitch = Overlay(camera, "Glitch", ShellSprites.Glitch, Color.White);
        effect.inOutTime = 0.3f;
        effect.glowIntensity = 0.55f;
        effect.glitchIntensity = 0.7f;
        return effect;
    }

    private static AnimationClip JumpClip(string name, float turn)
    {
        var clip = new AnimationClip(name, JumpSeconds);
        // A whole turn ends at the angle it began with, so returning to Idle, which has no clip,
        // shows no snap. The sign sets the direction: -360 for Forward, 360 for Back.
        clip.Tracks.Add(new TransformTrack("Hand", TransformProperty.LocalEulerAngles, (0f, Vector3.Zero), (JumpSeconds, new Vector3(0f, 0f, turn))));
        clip.Tracks.Add(new TransformTrack("Face", TransformProperty.LocalScale, (0f, Vector3.One), (JumpSeconds / 2f, new Vector3(1.08f, 1.08f, 1f)), (JumpSeconds, Vector3.One)));
        return clip;
    }

    private static SpriteRenderer Renderer(Scene scene, Transform parent, string name, int order)
    {
        var renderer = scene.CreateObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// Starts both disabled and at alpha 0, so the overlay stays unseen until it is enabled and its
    /// alpha raised. The camera must already belong to a scene, since the holder is created there.
    /// </summary>
    private static SpriteRenderer Overlay(Camera camera, string name, string sprite, Color color)
    {
        var holder = camera.SceneObject.Scene!.CreateObject(name, camera.Transform);
        holder.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        var renderer = holder.AddComponent<SpriteRenderer>();
        renderer.Sprite = ShellSprites.FullView(sprite);
        renderer.Color = color.WithAlpha(0f);
        renderer.SortingOrder = 500;
        renderer.Enabled = false;
        return renderer;
    }
}
