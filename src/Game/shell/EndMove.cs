using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Scene;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Shell;

/// <summary>
/// Moves and scales <see cref="target"/> on the clock of a scale transition. The curve reads the transition's
/// raw seconds, not its progress, so the move keeps its own pace whatever the transition's length.
/// </summary>
public sealed class EndMove : Behaviour
{
    public Transform? target;

    public Vector3 start;

    public Vector3 end;

    public Vector3 scaleStart;

    public Vector3 scaleEnd;

    public Curve<float> curve = new(float.Lerp, [(0f, 0f), (1f, 1f)]);

    public ScaleInOut? scale;

    private readonly SceneDataFaults faults = new();

    protected override void Update()
    {
        if (target is null || scale is null)
        {
            faults.Report(this, "target or scale is not set");
            return;
        }

        var c = Math.Clamp(curve.Evaluate(scale.t_time), 0f, 1f);
        target.Position = Vector3.Lerp(start, end, c);
        target.LocalScale = Vector3.Lerp(scaleStart, scaleEnd, c);
    }
}
