/*
 * Builds the icons in a loop over Captions, each an image with a caption child, an IconAudioPlayer
 * and a clip of its own. The player holds both pictures and the hidden caption; the clip supplies
 * the motion and names the player's AnimStop for its end.
 */
using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
using Roadfold.Game.Rouge;

namespace Roadfold.Game.SceneData;

/// <summary>
/// A row of three hover icons under the key charges, one per piece key: hovered, an icon lights up, springs, plays
/// its chime and unrolls its caption under it; the clip's last event stops it.
/// </summary>
internal static class RougeHoverIcons
{
    public const float ClipLength = 0.35f;

    public const float IconSize = 0.42f;

    /// <summary>
    /// The position here is the key number passed to RougeArt.KeyIcon, so the order must stay turn,
    /// redraw, dead end.
    /// </summary>
    public static readonly IReadOnlyList<string> Captions = ["R: turn the piece a quarter", "D: draw a new piece", "S: trade it for a dead end"];

    public static void Build(Scene scene, Vector2 centre)
    {
        for (var icon = 0; icon < Captions.Count; icon++)
        {
            // Offsets are -0.8, 0 and 0.8; subtracting 1 centres a row of three only.
            var at = centre + new Vector2((icon - 1) * 0.8f, 0f);
            var image = ShellWidgets.Node(scene, $"Key Icon {icon}", null, at.X, at.Y).AddComponent<UiImage>();
            image.Size = new Vector2(IconSize, IconSize);
            image.Sprite = RougeArt.KeyIcon(icon, lit: false);
            image.SortingOrder = 52;
            var caption = ShellWidgets.Label(scene, image.Transform, Captions[icon], new Vector2(0f, -0.4f), 0.18f, 53);
            // The clip's second track names this object, so the two strings must stay equal.
            caption.SceneObject.Name = "Caption";
            caption.SceneObject.SetActive(false);
            var player = image.SceneObject.AddComponent<IconAudioPlayer>();
            player.cover = Sounds.RougeIcon;
            player.text = caption.SceneObject;
            player.defaultTexture = image.Sprite;
            player.chosenTexture = RougeArt.KeyIcon(icon, lit: true);
            image.SceneObject.AddComponent<AudioSource>();
            image.SceneObject.AddComponent<FrameAnimation>().Clip = Clip();
        }
    }

    private static AnimationClip Clip()
    {
        var clip = new AnimationClip("Wake", ClipLength);
        // At its peak an icon is 0.42 * 1.18, about 0.5 wide, which stays clear of neighbours 0.8
        // apart.
        clip.Tracks.Add(new TransformTrack(string.Empty, TransformProperty.LocalScale, (0f, Vector3.One), (0.12f, new Vector3(1.18f, 1.18f, 1f)), (ClipLength, Vector3.One)));
        clip.Tracks.Add(new TransformTrack("Caption", TransformProperty.LocalScale, (0f, new Vector3(0f, 1f, 1f)), (0.2f, Vector3.One)));
        clip.Events.Add(new AnimationEvent(ClipLength, nameof(IconAudioPlayer.AnimStop)));
        return clip;
    }
}
