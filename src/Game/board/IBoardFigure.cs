namespace Roadfold.Game.Board;

/// <summary>What the board needs of the walking figure: the node it last reached, where road searches end.</summary>
public interface IBoardFigure
{
    NodeCoordinate pos { get; }
}
