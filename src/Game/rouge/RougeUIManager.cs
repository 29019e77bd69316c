using System.Numerics;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;

namespace Roadfold.Game.Rouge;

/// <summary>
/// The two run counters on screen, the steps left and the score. Each is a pair of lines: on a change the old value
/// rises and fades out while the new one rises into its place from one line below, and a snap shortly after puts
/// both lines back with the new value on top. The run controller owns the values and tells the value before each
/// change.
/// </summary>
public sealed class RougeUIManager : Behaviour, ISceneService
{
    /// <summary>The rest places below are written in layout pixels.</summary>
    public const float PixelUnit = RougeLayout.PixelUnit;

    /// <summary>Seconds a roll runs, and the delay of the snap that ends it.</summary>
    public const float RollTime = 0.5f;

    public const float SnapDelay = 0.6f;

    /// <summary>Pixels a line rises per second of a roll: one line gap in <see cref="RollTime"/>.</summary>
    public const float RiseSpeed = 60f;

    public static readonly Vector3 CurrentStepRest = new Vector3(80f, -107.84f, 0f) * PixelUnit;

    public static readonly Vector3 NextStepRest = new Vector3(80f, -137.84f, 0f) * PixelUnit;

    public static readonly Vector3 CurrentScoreRest = new Vector3(298f, -98.9f, 0f) * PixelUnit;

    public static readonly Vector3 NextScoreRest = new Vector3(298f, -128.9f, 0f) * PixelUnit;

    /// <summary>The first live one of this game.</summary>
    public static RougeUIManager? Instance => GameRuntime.Current?.Services.Get<RougeUIManager>();

    /// <summary>The steps line on show.</summary>
    public UiText? currentStep;

    /// <summary>The steps line that rolls in from below.</summary>
    public UiText? nextStep;

    public UiText? currentScore;

    public UiText? nextScore;

    /// <summary>Seconds since the last steps change; the roll runs while below <see cref="RollTime"/>.</summary>
    public float stepCount = RollTime;

    public float scoreCount = RollTime;

    /// <summary>The steps changed from <paramref name="s"/> to the run's current value.</summary>
    public void MinusStep(int s)
    {
        StartRoll(currentStep, nextStep, s, RougeGameManager.Instance?.restStep ?? s);
        stepCount = 0f;
        Invoke(nameof(ChangeStep), SnapDelay);
    }

    /// <summary>The score changed from <paramref name="s"/> to the run's current value.</summary>
    public void AddScore(int s)
    {
        StartRoll(currentScore, nextScore, s, RougeGameManager.Instance?.score ?? s);
        scoreCount = 0f;
        Invoke(nameof(ChangeScore), SnapDelay);
    }

    public void ChangeStep() => Snap(currentStep, nextStep, CurrentStepRest, NextStepRest);

    public void ChangeScore() => Snap(currentScore, nextScore, CurrentScoreRest, NextScoreRest);

    protected override void Update()
    {
        stepCount = Roll(currentStep, nextStep, stepCount);
        scoreCount = Roll(currentScore, nextScore, scoreCount);
    }

    private static void StartRoll(UiText? current, UiText? next, int leaving, int arriving)
    {
        current?.Text = Number(leaving);
        next?.Text = Number(arriving);
    }

    /// <summary>One frame of a roll: both lines rise, the old one fades out as the new one fades in.</summary>
    private float Roll(UiText? current, UiText? next, float count)
    {
        if (count >= RollTime || current is null || next is null)
        {
            return count;
        }

        var frame = Time.DeltaTime;
        count += frame;
        var color = current.Color;
        Rise(current, frame);
        Rise(next, frame);
        current.Color = color with { A = 1f - (2f * count) };
        next.Color = color with { A = 2f * count };
        return count;
    }

    private static void Rise(UiText line, float frame)
    {
        var at = line.Transform.LocalPosition;
        line.Transform.LocalPosition = new Vector3(at.X, at.Y + (RiseSpeed * PixelUnit * frame), 0f);
    }

    private static void Snap(UiText? current, UiText? next, Vector3 currentRest, Vector3 nextRest)
    {
        if (current is null || next is null)
        {
            return;
        }

        current.Transform.LocalPosition = currentRest;
        next.Transform.LocalPosition = nextRest;
        current.Text = next.Text;
        var color = current.Color;
        current.Color = color with { A = 1f };
        next.Color = color with { A = 0f };
    }

    // The few distinct values of a run are cached by the runtime's string of an int; a change is not per frame.
    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
