using System.Numerics;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Presentation;

/// <summary>
/// Swaps <see cref="AnimIn"/> for <see cref="AnimOut"/> when the figure stands on <see cref="triggerIndex"/> (or
/// <see cref="play"/> forces it), and steers <see cref="AnimRun"/> toward the cell <see cref="targetIndex"/>.
/// The scene data wires the board through <see cref="FigureGridIndex"/> and <see cref="GridPosition"/>.
/// </summary>
public sealed class GirlAnimationTrigger : Behaviour
{
    public SceneObject? AnimIn;

    public SceneObject? AnimOut;

    public SceneObject? AnimRun;

    /// <summary>The grid index that triggers the swap.</summary>
    public int triggerIndex;

    /// <summary>The grid index <see cref="AnimRun"/> heads for.</summary>
    public int targetIndex;

    /// <summary>World units per second.</summary>
    public float velocity;

    /// <summary>Forces the swap.</summary>
    public bool play;

    /// <summary>The grid index the walking figure stands on.</summary>
    public Func<int>? FigureGridIndex { get; set; }

    /// <summary>The world position of a grid index.</summary>
    public Func<int, Vector3>? GridPosition { get; set; }

    protected override void Start()
    {
        if (FigureGridIndex is null || GridPosition is null)
        {
            Log.Error($"GirlAnimationTrigger on '{Name}' is not wired to the board; only 'play' can swap.");
        }
    }

    protected override void Update()
    {
        var reached = FigureGridIndex is not null && FigureGridIndex() == triggerIndex;
        if ((reached || play) && AnimIn is { ActiveSelf: true })
        {
            AnimIn.SetActive(false);
            AnimOut?.SetActive(true);
        }

        if (AnimRun is not { ActiveSelf: true } runner || GridPosition is null)
        {
            return;
        }

        // No arrival test: at the target it keeps stepping back and forth around it.
        var toward = GridPosition(targetIndex) - runner.Transform.Position;
        var direction = VectorMath.Unit(new Vector3(toward.X, toward.Y, 0f));
        var step = direction * velocity * Time.DeltaTime;
        runner.Transform.Position += Vector3.Transform(step, runner.Transform.Rotation);
    }
}
