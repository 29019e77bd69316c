using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;

namespace Roadfold.Game.Rouge;

/// <summary>
/// The two run counters on screen, the steps left and the score. Each change is told the value before it; the
/// lines show the run controller's current values.
/// </summary>
public sealed class RougeUIManager : Behaviour, ISceneService
{
    /// <summary>The first live one of this game.</summary>
    public static RougeUIManager? Instance => GameRuntime.Current?.Services.Get<RougeUIManager>();

    /// <summary>The steps line on show.</summary>
    public UiText? currentStep;

    /// <summary>The score line on show.</summary>
    public UiText? currentScore;

    /// <summary>The charges of the R, D and S keys.</summary>
    public UiText? charges;



    /// <summary>The steps changed from <paramref name="s"/> to the run's current value.</summary>
    public void MinusStep(int s)
    {
        _ = s;
        if (currentStep is not null && RougeGameManager.Instance is { } run)
        {
            currentStep.Text = $"{run.restStep}";
        }
    }

    /// <summary>Shows the charges of the three piece keys; told whenever one changes.</summary>
    public void ShowCharges(int rotations, int redraws, int deadEnds)
    {
        if (charges is not null)
        {
            charges.Text = $"R turn {rotations}   D redraw {redraws}   S dead end {deadEnds}";
        }
    }

    /// <summary>The score changed from <paramref name="s"/> to the run's current value.</summary>
    public void AddScore(int s)
    {
        _ = s;
        if (currentScore is not null && RougeGameManager.Instance is { } run)
        {
            currentScore.Text = $"{run.score}";
        }
    }
}
