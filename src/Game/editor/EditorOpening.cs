using Roadfold.Engine.Scene;

namespace Roadfold.Game.Editor;

/// <summary>Opens the editor on the plan view, with the board in the small frame, as if their buttons had been pressed.</summary>
public sealed class EditorOpening : Behaviour
{
    protected override void Start()
    {
        if (EditorUIManager.Instance is not { } panel)
        {
            return;
        }

        panel.SquareButton();
        panel.SmallBlockButton();
        panel.RoadMenu();
    }
}
