namespace Roadfold.Game.Board;

/// <summary>The layers a block can be keyed on.</summary>
public static class BoardLayers
{
    /// <summary>Board layers run from 1 to this.</summary>
    public const int Count = 7;

    /// <summary>A placed bridge piece is keyed here, whatever it spans.</summary>
    public const int BridgeLayer = 8;

    /// <summary>A piece that is not on the board.</summary>
    public const int BagLayer = 10;

    public static bool IsBoardLayer(int layer) => layer is >= 1 and <= Count;
}
