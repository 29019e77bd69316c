using Roadfold.Engine.Input;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>The final screen's press: shows <see cref="end"/> and makes the next menu start again at chapter 0.</summary>
public sealed class ClickBack : Behaviour
{
    public SceneObject? end;

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(MouseButton.Left))
        {
            return;
        }

        end?.SetActive(true);
        Game.Prefs.SetInt(ProgressKeys.ClearFlag, 1);
    }
}
