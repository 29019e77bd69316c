namespace Roadfold.Game.Board;

/// <summary>What the road search needs of a node of either board's block model.</summary>
internal interface IRoadNode<TNode>
    where TNode : class, IRoadNode<TNode>
{
    /// <summary>The node's links, in the order they were made.</summary>
    List<TNode> Links { get; }

    bool CanWalk { get; }

    /// <summary>Steps from the search's start node.</summary>
    int Distance { get; set; }

    /// <summary>Number of the last search that queued the node.</summary>
    int QueuedIn { get; set; }

    /// <summary>Number of the last search that took the node from its queue.</summary>
    int VisitedIn { get; set; }

    NodeCoordinate GetCoordinate();
}
