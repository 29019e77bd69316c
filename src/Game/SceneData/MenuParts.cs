using System.Numerics;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
using Roadfold.Game.Presentation;
using Roadfold.Game.Shell;

namespace Roadfold.Game.SceneData;

/// <summary>What every shell scene of ours starts with: the tagged main camera over a chapter's sky, the UI camera, and the music that runs on through the shell.</summary>
internal static class MenuParts
{
    public static Camera Camera(Scene scene, int chapter) => Camera(scene, chapter, out _);

    /// <param name="sky">The sky behind everything, for a scene that changes it with the chapter.</param>
    public static Camera Camera(Scene scene, int chapter, out SpriteRenderer sky)
    {
        var holder = scene.CreateObject("Main Camera");
        holder.Tag = MainCamera.Tag;
        holder.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = holder.AddComponent<Camera>();
        camera.CullingMask = ~UiLayer.Mask;
        camera.BackgroundColor = Color.FromHex(0xF6D9C4);
        var backdrop = scene.CreateObject("Sky");
        backdrop.Transform.Position = new Vector3(0f, 0f, 5f);
        sky = backdrop.AddComponent<SpriteRenderer>();
        sky.Sprite = Sky(chapter);
        sky.SortingOrder = -1000;
        UiLayer.CreateCamera(scene);
        return camera;
    }

    /// <summary>A chapter's sky over the whole view.</summary>
    public static Sprite Sky(int chapter) => ShellSprites.FullView(SpriteNames.Background(Levels.LevelManifest.Palette(chapter)));

    /// <summary>
    /// The shell's music: one player runs from the intro through the cutscenes and the menu without a break,
    /// and ends when a level or the title opens (levels bring their own chapter music).
    /// </summary>
    public static LevelAudioPlayer Music(Scene scene)
    {
        var holder = scene.CreateObject("Music");
        var source = holder.AddComponent<AudioSource>();
        source.Clip = Sounds.MenuMusic;
        source.Loop = true;
        source.MixerGroup = GameMixers.MusicGroup;
        var player = holder.AddComponent<LevelAudioPlayer>();
        player.endScene = [TitleScene.Name, .. CampaignLevels.All.Select(level => level.Script)];
        return player;
    }
}
