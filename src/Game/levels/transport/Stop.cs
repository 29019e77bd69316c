using Roadfold.Game.Board;

namespace Roadfold.Game.Levels.Transport;

/// <summary>
/// A board cell where the figure boards or leaves a ride. Its stop road (from an exit node to the centre) is cut
/// while the vehicle is away and made while the figure may step on or off. Only the cell is compared, not the layer.
/// </summary>
public sealed class Stop
{
    /// <param name="exit">The exit node of the stop road (11 or 7 on the city's boards).</param>
    public Stop(CellKey block, int exit)
    {
        Block = block;
        Road = LevelRoad.Inside(block, exit, NodeCoordinate.Centre);
    }

    public CellKey Block { get; }

    public LevelRoad Road { get; }

    /// <summary>The figure's last reached node is on this stop's cell.</summary>
    public bool FigureOn => LevelServices.Figure.pos.Index == Block.Index;

    /// <summary>The figure stands at the centre of this stop's cell.</summary>
    public bool FigureCentred => FigureOn && LevelServices.Figure.pos.Centred;

    /// <summary>Makes the figure a board node again, at this stop's centre, where it stands drawn.</summary>
    public void Replace()
    {
        var figure = LevelServices.Figure;
        figure.pos = new NodeCoordinate(Block.Layer, Block.Index, NodeCoordinate.Centre);
        figure.SetPosition();
    }
}
