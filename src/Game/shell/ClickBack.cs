using Roadfold.Engine.Input;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>The final screen's press: shows <see cref="end"/> and makes the next menu start again at chapter 0.</summary>
public sealed class ClickBack : Behaviour
{
    public SceneObject? end;

    /// <summary>What a press does; the scene's back key does the same.</summary>
    public void Back()
    {
        end?.SetActive(true);
        Game.Prefs.SetInt(ProgressKeys.ClearFlag, 1);
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(MouseButton.Left))
        {
            Back();
        }
    }
}
