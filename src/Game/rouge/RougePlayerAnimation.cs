using Roadfold.Game.Play;

namespace Roadfold.Game.Rouge;

/// <summary>Draws the walker of the endless board with the figure's clips.</summary>
public sealed class RougePlayerAnimation : FigureAnimation
{
    protected override IWalkingFigure? Figure => RougePlayerPosition.Instance;
}
