using System.Globalization;
using System.Numerics;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The sprite names of the collectibles book; <c>Roadfold.Art</c> paints each from its name. Collectible i is
/// <c>collectible/i</c>; the book's own pieces are <c>collection/...</c>.
/// </summary>
public static class CollectionSprites
{
    public const string CollectiblePrefix = "collectible/";

    public const string BookPrefix = "collection/";

    /// <summary>The dashed frames behind a page's pictures: <c>collection/page/N</c> for N pictures.</summary>
    public const string PagePrefix = BookPrefix + "page/";

    /// <summary>The open book behind the pages: two facing leaves on a rounded cover with a soft shadow.</summary>
    public const string Panel = BookPrefix + "panel";

    public const string Tab = BookPrefix + "tab";

    /// <summary>The book's button in the corner of the screen.</summary>
    public const string BookButton = BookPrefix + "book";

    public const string Spot = BookPrefix + "spot";

    public const string Close = BookPrefix + "close";

    /// <summary>A plain white square, tinted to dim the screen behind the open book.</summary>
    public const string Shade = BookPrefix + "shade";

    public const string NextCan = BookPrefix + "next/can";

    public const string NextCant = BookPrefix + "next/cant";

    public const string PreCan = BookPrefix + "pre/can";

    public const string PreCant = BookPrefix + "pre/cant";

    /// <summary>Frames of the shimmer on a usable page button.</summary>
    public const int PulseFrames = 4;

    /// <summary>Sizes in world units, shared by the painter and the book's layout so pictures are never stretched.</summary>
    public static readonly Vector2 PictureSize = new(2.2f, 2.2f);

    public static readonly Vector2 PanelSize = new(12.6f, 7.8f);

    public static readonly Vector2 PageSize = new(9.6f, 3.4f);

    public static readonly Vector2 TabSize = new(0.36f, 0.36f);

    public static readonly Vector2 BookButtonSize = new(1.3f, 1.1f);

    public static readonly Vector2 SpotSize = new(0.36f, 0.36f);

    public static readonly Vector2 CloseSize = new(0.6f, 0.6f);

    public static readonly Vector2 PageButtonSize = new(0.9f, 1.3f);

    /// <summary>Where picture <paramref name="slot"/> of a page of <paramref name="pictures"/> sits, from the page's centre.</summary>
    public static float SlotX(int pictures, int slot) => (slot - ((pictures - 1) / 2f)) * (pictures == 3 ? 3f : 3.4f);

    public static string Collectible(int index) => CollectiblePrefix + index.ToString(CultureInfo.InvariantCulture);

    public static string Page(int pictures) => PagePrefix + pictures.ToString(CultureInfo.InvariantCulture);

    public static string Pulse(int frame) => BookPrefix + "pulse/" + frame.ToString(CultureInfo.InvariantCulture);
}
