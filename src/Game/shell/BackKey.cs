using Roadfold.Engine.Input;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;

namespace Roadfold.Game.Shell;

/// <summary>
/// Esc, the desktop's stand-in for a phone's back key. It presses the close button of the topmost open panel
/// (the first of <see cref="closeButtons"/> that shows), so a panel closes exactly as its own button closes it;
/// then closes the first open one of <see cref="closeIfOpen"/> (the level's bag); with nothing open it calls
/// <see cref="onBack"/>, which the scene data binds to the same scene-flow call as
/// the scene's back button.
/// </summary>
public sealed class BackKey : Behaviour
{
    /// <summary>The panels' close buttons, topmost panel first.</summary>
    public List<UiButton> closeButtons = [];

    /// <summary>What opens without a close button of its own, below the panels: each closes itself if open and says whether it was.</summary>
    public List<Func<bool>> closeIfOpen = [];

    public UiEvent onBack = new();

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape))
        {
            return;
        }

        foreach (var button in closeButtons)
        {
            if (button.IsActiveAndEnabled && button.Interactable)
            {
                button.onClick.Invoke();
                return;
            }
        }

        foreach (var close in closeIfOpen)
        {
            if (close())
            {
                return;
            }
        }

        onBack.Invoke();
    }
}
