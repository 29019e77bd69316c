using Roadfold.Engine.Serialization;

namespace Roadfold.Game.Board;

/// <summary>One road node: the layer and grid index of its block, and its node slot 0..12.</summary>
public readonly record struct NodeCoordinate(int Layer, int Index, int Node)
{
    /// <summary>The node slot of a block's top-face centre, where the figure stands between walks.</summary>
    public const int Centre = 6;

    /// <summary>The node is the top-face centre of its block.</summary>
    public bool Centred => Node == Centre;

    /// <summary>Level files store a node as an integer triple (layer, index, node).</summary>
    public static NodeCoordinate From(Int3 stored) => new(stored.X, stored.Y, stored.Z);

    public Int3 ToInt3() => new(Layer, Index, Node);
}
