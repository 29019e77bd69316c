using System.Numerics;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Game.Play;

/// <summary>
/// The goal's column of light: once the board has loaded, <see cref="beacon"/> stands on the level's end
/// (<see cref="GraphManager.end"/>), drawn just in front of its block, so that the player sees where the road
/// leads before walking it.
/// </summary>
public sealed class GoalBeacon : Behaviour
{
    /// <summary>Built hidden, its foot at its pivot.</summary>
    public SceneObject? beacon;

    /// <summary>The beacon stands on the end.</summary>
    public bool placed;

    protected override void Update()
    {
        if (placed || beacon is null || GameSaveAndLoad.Instance is not { isLoad: true } || GraphManager.Instance is not { } board)
        {
            return;
        }

        placed = true;
        var end = board.end;
        if (board.GetBasicBlock(end.Layer, end.Index) is not { } block || block.nodes.ElementAtOrDefault(end.Node) is not { } node)
        {
            Log.Error($"{nameof(GoalBeacon)}: the level's end {end} names no node; the goal shows no light.");
            return;
        }

        var depth = (block.sprite?.Transform.Position.Z ?? 0f) + FigureDepth.InFront;
        beacon.Transform.Position = new Vector3(node.GetPos(), depth);
        beacon.SetActive(true);
    }
}
