using System.Numerics;
using Roadfold.Engine.Rendering;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The endless mode's scene pictures beside the board's own (<see cref="Rouge.RougeSprites"/>): ground tiles, the
/// reveal's mask frames, the hover marker, the pan hand, the target flag, the reward star and the layer numbers
/// that rise over a laid block. All are painted under "rouge/".
/// </summary>
public static class RougeArt
{
    public const string Prefix = "rouge/";

    public const int GroundTileCount = 4;

    /// <summary>Mask frames of each half of a new piece's reveal.</summary>
    public const int RevealFrames = 8;

    public static Vector2 FlagSize => new(0.5f, 0.9f);

    public static Vector2 RewardSize => new(0.4f, 0.4f);

    public static Vector2 TipSize => new(0.4f, 0.4f);

    /// <summary>A ground tile's picture: the cell's diamond on the ground, no more, so a wide ground fills little.</summary>
    public static Vector2 GroundSize => new(2f * IsoCell.R, 2f * IsoCell.U);

    public static Sprite HoverMarker { get; } = new(Prefix + "hover", IsoCell.BlockSize, new Vector2(0.5f, 0.5f));

    public static Sprite MoveIcon { get; } = new(Prefix + "move", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));

    /// <summary>The flag of a target on <paramref name="layer"/>, pivoted at the foot of its pole, which stands on the target.</summary>
    public static Sprite TargetFlag(int layer) => new($"{Prefix}flag/{layer}", FlagSize, new Vector2(0.2f, 0f));

    public static Sprite RewardMarker { get; } = new(Prefix + "reward", RewardSize, new Vector2(0.5f, 0f));

    /// <summary>The ruler's chip of a layer: the layer's colour with its number.</summary>
    public static Sprite RulerChip(int layer) => new($"{Prefix}ruler/{layer}", Vector2.One * 0.4f, new Vector2(0.5f, 0.5f));

    /// <summary>The ruler's pin, pointing at the layer picked.</summary>
    public static Sprite RulerPin { get; } = new(Prefix + "rulerPin", Vector2.One * 0.3f, new Vector2(0.5f, 0.5f));

    public static Sprite RulerWalker { get; } = new(Prefix + "rulerWalker", Vector2.One * 0.3f, new Vector2(0.5f, 0.5f));

    public static Sprite RulerTarget { get; } = new(Prefix + "rulerTarget", Vector2.One * 0.3f, new Vector2(0.5f, 0.5f));

    /// <summary>The hover icon of piece key <paramref name="key"/> (0 turn, 1 redraw, 2 dead end), at rest or lit.</summary>
    public static Sprite KeyIcon(int key, bool lit) => new($"{Prefix}{(lit ? "iconLit" : "icon")}/{key}", Vector2.One * 0.42f, new Vector2(0.5f, 0.5f));

    public static Sprite LayerNumber(int layer) => new($"{Prefix}tip/{layer}", TipSize, new Vector2(0.5f, 0.5f));

    /// <summary>The clear ground near the board.</summary>
    public static IEnumerable<Sprite> GroundTiles() => Tiles("ground", SpriteShape.Diamond);

    /// <summary>The misty ground at the rings' outer edge, where the board may grow; its soft edge reaches past the diamond.</summary>
    public static IEnumerable<Sprite> MistTiles() => Tiles("mist", SpriteShape.Rectangle);

    private static IEnumerable<Sprite> Tiles(string kind, SpriteShape shape)
    {
        for (var variant = 0; variant < GroundTileCount; variant++)
        {
            // Pivoted where a block's picture is, the diamond's top corner a cell height above its middle.
            yield return new Sprite($"{Prefix}{kind}/{variant}", GroundSize, new Vector2(0.5f, 1f)) { Shape = shape };
        }
    }

    /// <summary>The first half's frames, from whole to gone; the second half's (in <paramref name="under"/>), from nothing to whole.</summary>
    public static List<string> RevealMasks(out List<string> under)
    {
        under = [];
        List<string> first = [];
        for (var frame = 0; frame < RevealFrames; frame++)
        {
            first.Add($"{Prefix}reveal/{frame}");
            under.Add($"{Prefix}revealUnder/{frame}");
        }

        return first;
    }
}
