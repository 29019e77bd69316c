using Roadfold.Engine.Scene;

namespace Roadfold.Game.Rouge;

/// <summary>
/// A developer's aid: once the run has laid its opening, grows the board at once to <see cref="blocks"/> blocks
/// (<see cref="RougeBoardGrowth"/>), then rests, so that a window can be measured on a large board.
/// </summary>
public sealed class RougeBoardGrower : Behaviour
{
    public int blocks;

    public int seed;

    protected override void Update()
    {
        if (SceneRandomController.Instance is not { Opened: true } || RougeGraphManager.Instance is not { } board)
        {
            return;
        }

        new RougeBoardGrowth(board, seed).GrowTo(blocks);
        Enabled = false;
    }
}
