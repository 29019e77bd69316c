using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Animation;

/// <summary>
/// The frame animations, animators and directors of the loaded scenes. Once per frame, after the updates,
/// delayed calls and routines and before the late updates, each running player advances by the scaled frame
/// time in creation order, poses its objects and fires its events.
/// </summary>
internal sealed class AnimationPlayers(GameRuntime runtime)
{
    private readonly PhaseList players = new();

    public void Add(Behaviour player) => players.Add(player);

    public void Remove(Behaviour player) => players.Remove(player);

    public void Run()
    {
        foreach (var player in players.Snapshot())
        {
            if (player.IsActiveAndEnabled)
            {
                runtime.Call(player, static p => ((IAnimated)p).Animate());
            }
        }
    }
}
