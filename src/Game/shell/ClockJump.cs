using Roadfold.Engine.Animation;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>
/// Sits beside the clock's animator and hears its jump state (<see cref="stateName"/>): the time-flying effect runs
/// while the state plays, and when it ends the clock steps <see cref="offset"/> chapters, held to its rows.
/// </summary>
public sealed class ClockJump : Behaviour, IAnimatorStateListener
{
    public int offset = 1;

    /// <summary>The animator state this jump belongs to.</summary>
    public string stateName = string.Empty;

    public void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        if (state.IsName(stateName) && Runtime?.Services.Get<TimeFlyingEffect>() is { } effect)
        {
            effect.playing = true;
        }
    }

    public void OnStateExit(Animator animator, AnimatorStateInfo state)
    {
        if (!state.IsName(stateName))
        {
            return;
        }

        if (Runtime?.Services.Get<ClockChangeSprite>() is { } clock)
        {
            clock.CanPlay = true;
            clock.index = Math.Clamp(clock.index + offset, 0, Math.Max(0, clock.sprites.Count - 1));
        }

        if (Runtime?.Services.Get<TimeFlyingEffect>() is { } effect)
        {
            effect.playing = false;
        }
    }
}
