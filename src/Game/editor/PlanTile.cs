namespace Roadfold.Game.Editor;

/// <summary>
/// The plan view's tile types, which are also indexes into its list of tile templates. Road tiles (16 and up) have
/// one set of eleven templates per layer, so each layer draws its roads in its own colour.
/// </summary>
public static class PlanTile
{
    public const int Background = 0;

    public const int Start = 11;

    public const int End = 12;

    /// <summary>A ladder mark on the cell's right edge.</summary>
    public const int LadderRight = 14;

    /// <summary>A ladder mark on the cell's lower edge.</summary>
    public const int LadderDown = 15;

    /// <summary>Junction tile of shape s is this plus s.</summary>
    public const int FirstJunction = 16;

    public const int Crossing = 20;

    /// <summary>Up and right.</summary>
    public const int UpRight = 21;

    /// <summary>Left and down.</summary>
    public const int LeftDown = 22;

    /// <summary>Right and down.</summary>
    public const int RightDown = 23;

    /// <summary>Left and up.</summary>
    public const int LeftUp = 24;

    /// <summary>Left and right: the straight of a stroke across.</summary>
    public const int LeftRight = 25;

    /// <summary>Up and down: the straight of a stroke along.</summary>
    public const int UpDown = 26;

    public const int RoadTilesPerLayer = 11;

    /// <summary>Templates 0 to 15, then eleven road templates for each of the seven layers.</summary>
    public const int TemplateCount = FirstJunction + (RoadTilesPerLayer * Board.BoardLayers.Count);

    public static bool IsLadder(int type) => type is LadderRight or LadderDown;

    /// <summary>The template a tile type is drawn from on <paramref name="layer"/>: road tiles by layer, the others as they are.</summary>
    public static int Template(int type, int layer) => type >= FirstJunction ? type + (RoadTilesPerLayer * (Board.BoardLayers.Count - layer)) : type;
}
