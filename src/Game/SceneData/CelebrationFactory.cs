using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Play;
using Roadfold.Game.Shell;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The end-of-level burst a level scene adds beside its level-end trigger: a ring that widens and a crown of
/// sparkles in the chapter's lamp colour that fly out from the figure and fade, with the collectible's bell
/// arpeggio, all within <see cref="Seconds"/> (shorter than a level end's wait before its panel).
/// </summary>
public static class CelebrationFactory
{
    public const float Seconds = 1.3f;

    private const int Sparkles = 10;

    private const float Reach = 1.5f;

    /// <summary>Above every block and the figure.</summary>
    private const int Order = 5000;

    /// <param name="palette">The chapter's palette, whose lamp colour the sparkles take.</param>
    public static LevelCelebration Create(Scene scene, EndGameTrigger trigger, string palette)
    {
        var holder = scene.CreateObject("Celebration");
        holder.AddComponent<AudioSource>().MixerGroup = GameMixers.EffectsGroup;
        var celebration = holder.AddComponent<LevelCelebration>();
        celebration.trigger = trigger;
        celebration.offset = new Vector3(0f, 0.6f, -1f);
        celebration.chime = Sounds.CollectBlock;
        celebration.burst = Burst(scene, palette);
        return celebration;
    }

    private static SceneObject Burst(Scene scene, string palette)
    {
        var burst = scene.CreateObject("Burst");
        var clip = new AnimationClip("Burst", Seconds);
        var ring = Part(scene, burst.Transform, "Ring", SpriteNames.Ring, Color.White.WithAlpha(0.9f));
        clip.Tracks.Add(ScenePictures.Scale("Ring", (0f, 0.3f), (0.4f, 2.4f), (Seconds, 3.2f)));
        clip.Tracks.Add(new AlphaTrack("Ring", (0f, 0.9f), (Seconds, 0f)));
        ring.SortingOrder = Order;
        for (var k = 0; k < Sparkles; k++)
        {
            var name = "Sparkle " + k;
            var angle = k * 2f * MathF.PI / Sparkles;
            var way = new Vector3(MathF.Cos(angle), MathF.Sin(angle) * 0.8f, 0f) * Reach;
            Part(scene, burst.Transform, name, SpriteNames.Sparkle(palette), Color.White).SortingOrder = Order + 1;

            // Fast out, then drifting: most of the way in the first third.
            clip.Tracks.Add(new TransformTrack(name, TransformProperty.LocalPosition, (0f, Vector3.Zero), (0.35f, way * 0.8f), (Seconds, way)));
            clip.Tracks.Add(ScenePictures.Scale(name, (0f, 0.2f), (0.3f, 0.7f), (Seconds, 0.15f)));
            clip.Tracks.Add(new AlphaTrack(name, (0f, 1f), (0.7f, 1f), (Seconds, 0f)));
        }

        var animation = burst.AddComponent<FrameAnimation>();
        animation.Clip = clip;
        burst.SetActive(false);
        return burst;
    }

    private static SpriteRenderer Part(Scene scene, Transform burst, string name, string sprite, Color color)
    {
        var renderer = scene.CreateObject(name, burst).AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Centered(sprite, 1f, 1f);
        renderer.Color = color;
        renderer.Transform.LocalScale = Vector3.Zero;
        return renderer;
    }
}
