namespace Roadfold.Game.Board;

/// <summary>Which layers a link rule looks at for the neighbour block.</summary>
internal enum LinkLayers
{
    /// <summary>The new block's own layer.</summary>
    Same,

    /// <summary>One layer below the new block.</summary>
    OneDown,

    /// <summary>Every layer from 1 to the highest in use, ascending, one block per layer.</summary>
    Each,
}

/// <summary>
/// One row of a link table: the block in neighbour slot <see cref="Slot"/> on <see cref="Layers"/> is linked at
/// each pair (their node, our node), their node first, so the neighbour gains the new entry first.
/// </summary>
internal sealed record LinkRule(int Slot, LinkLayers Layers, (int Their, int Our)[] Pairs);
