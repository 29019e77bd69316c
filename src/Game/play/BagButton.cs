namespace Roadfold.Game.Play;

/// <summary>One entry of the bag: the piece it shows and whether it has been revealed.</summary>
public sealed class BagButton(Board.ImagineBlock piece)
{
    public Board.ImagineBlock piece = piece;

    /// <summary>Revealed: the piece has been found and its button shows.</summary>
    public bool active;

    /// <summary>The piece's drag behaviour, given to it when the button is revealed.</summary>
    public BlockDrag? blockDrag;
}
