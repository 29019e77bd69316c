using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Rouge;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The target flag: a pennant in the target layer's colour with the layer's number. Over each new target it is
/// planted (it springs up from the ground), flutters, and its last event hands the camera back to the walker; the
/// clip is long enough for the camera's swing to come most of the way to the target.
/// </summary>
internal static class RougeFlag
{
    public const float ClipLength = 1.6f;

    /// <summary>The flap sound as the pennant reaches its full height.</summary>
    public const float SoundAt = 0.2f;

    public static SceneObject Build(Scene scene)
    {
        var flag = scene.CreateObject("Target Flag");
        var picture = flag.AddComponent<SpriteRenderer>();
        picture.Sprite = RougeArt.TargetFlag(1);
        picture.SortingOrder = 25;
        var play = flag.AddComponent<FrameAnimation>();
        play.PlayAutomatically = false;
        play.Clip = Clip();
        var controller = flag.AddComponent<FlagController>();
        flag.AddComponent<AudioSource>();
        controller.flag = Sounds.RougeFlag;
        for (var layer = 1; layer <= RougeBoardScene.LayerCount; layer++)
        {
            controller.flags.Add(RougeArt.TargetFlag(layer));
        }

        return flag;
    }

    private static AnimationClip Clip()
    {
        var clip = new AnimationClip("Flag", ClipLength);
        clip.Tracks.Add(new TransformTrack(
            string.Empty,
            TransformProperty.LocalScale,
            (0f, new Vector3(1f, 0.1f, 1f)),
            (SoundAt, new Vector3(1f, 1.15f, 1f)),
            (0.35f, Vector3.One),
            (0.8f, new Vector3(1.06f, 0.97f, 1f)),
            (1.2f, Vector3.One)));
        clip.Events.Add(new AnimationEvent(SoundAt, nameof(FlagController.PlayAudio)));
        clip.Events.Add(new AnimationEvent(ClipLength, nameof(FlagController.Stop)));
        return clip;
    }
}
