using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Presentation;

/// <summary>
/// Moves its object along the straight line from <see cref="start"/> to <see cref="end"/> on the pass clock.
/// Level scripts enable it and read <see cref="PassClockBehaviour.playing"/> to learn that the move has ended.
/// </summary>
public sealed class LerpAnimation : PassClockBehaviour
{
    public Transform? start;

    public Transform? end;

    /// <summary>Activated at the end of every pass.</summary>
    public SceneObject? endActive;

    protected override void Show(float progress)
    {
        if (start is null || end is null)
        {
            ReportFault("start or end is not set");
            return;
        }

        // Both ends are read each frame, so the line follows ends that move.
        var from = start.Position;
        Transform.Position = from + ((end.Position - from) * progress);
    }

    protected override void Clear()
    {
        if (GetComponent<SpriteRenderer>() is { } own)
        {
            own.Sprite = null;
        }
    }

    protected override void OnPassEnded(bool cycling) => endActive?.SetActive(true);
}
