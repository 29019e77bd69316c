using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;

namespace Roadfold.Game.Shell;

/// <summary>Lights the shadow of a level-select element while the mouse is over it, whatever lies on top of it.</summary>
public sealed class LevelMouseHover : Behaviour
{
    public UiImage? shadow;

    public bool isMouseOver;

    protected override void Start() => shadow = GetComponent<UiImage>();

    protected override void Update()
    {
        isMouseOver = Game.Ui.IsUnder(Input.MousePosition, SceneObject);
        if (shadow is not null)
        {
            shadow.Color = new Color(1f, 1f, 1f, isMouseOver ? 1f : 0f);
        }
    }
}
