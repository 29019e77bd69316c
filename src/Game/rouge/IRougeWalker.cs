using Roadfold.Game.Board;

namespace Roadfold.Game.Rouge;

/// <summary>What the endless board needs of its walker: the node it stands on, and sending it to a cell.</summary>
public interface IRougeWalker
{
    /// <summary>The node last reached; (0, 0, 0) before the walker is placed.</summary>
    NodeCoordinate pos { get; }

    /// <summary>Plans a walk to the topmost block on <paramref name="target"/>; true when a walk was started, shortened or extended.</summary>
    bool Move(GridCell target);
}
