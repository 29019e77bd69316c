using Roadfold.Engine.Scene;

namespace Roadfold.Game.Presentation;

/// <summary>A pass clock that a button can run for one pass and that hands over to a follower when a held pass ends.</summary>
public abstract class FlipBookBehaviour : PassClockBehaviour
{
    /// <summary>Activated at the end of a non-cycling pass.</summary>
    public SceneObject? nextSequence;

    /// <summary>One pass requested by <see cref="OnClick"/>.</summary>
    public bool isClick;

    protected override bool Runs => playing || isClick;

    /// <summary>Runs one pass even while stopped; bound to scene buttons.</summary>
    public void OnClick() => isClick = true;

    protected override void OnPassEnded(bool cycling)
    {
        isClick = false;
        if (!cycling)
        {
            nextSequence?.SetActive(true);
        }
    }
}
