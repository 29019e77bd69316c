/*
 * Turns the rest of a sprite name into a picture by splitting it at slashes and matching the first
 * part together with the number of parts. Two-part names pick a numbered frame or a listed bubble;
 * one-part names go to Single.
 */
using Roadfold.Game.SceneData;

namespace Roadfold.Art.Painters.Tutorial;

/// <summary>
/// <c>tutorial/...</c>: the tutorial's guides, effects and intro shapes, each at the size that
/// <see cref="TutorialSprites"/> gives it.
/// </summary>
public sealed class TutorialPainter : ISpritePainter
{
    public PaintedImage? Paint(string rest)
    {
        // Split yields at least one part, so parts[0] exists even for an empty name. A frame or
        // bubble that fails its guard falls through to null, as does "hand/1", because Single
        // takes one-part names only.
        var parts = rest.Split('/');
        return (parts[0], parts.Length) switch
        {
            ("hold", 2) when ArtCanvas.FrameNumber(parts[1], TutorialSprites.HoldFrames) is { } frame => GuidePictures.Hold(frame),
            ("beacon", 2) when ArtCanvas.FrameNumber(parts[1], TutorialSprites.BeaconFrames) is { } frame => EffectPictures.Beacon(frame),
            ("bubble", 2) when Array.IndexOf(TutorialSprites.Bubbles, parts[1]) is var pictogram and >= 0 => BubblePictures.Bubble(pictogram),
            (_, 1) => Single(parts[0]),
            _ => null,
        };
    }

    private static PaintedImage? Single(string name) => name switch
    {
        "hand" => GuidePictures.Hand(),
        "circle" => GuidePictures.Circle(),
        "path" => GuidePictures.Path(),
        "ghost" => GuidePictures.Ghost(),
        "glow" => EffectPictures.Glow(),
        "shine" => EffectPictures.Shine(),
        "sparkle" => EffectPictures.Sparkle(),
        "petal" => EffectPictures.Petal(),
        "bird" => EffectPictures.Bird(),
        "puff" => EffectPictures.Puff(),
        "sun" => IntroPictures.Sun(),
        "cloud" => IntroPictures.Cloud(),
        _ => null,
    };
}
