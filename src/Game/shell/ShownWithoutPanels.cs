using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>Shows <see cref="target"/> only while none of <see cref="panels"/> is open, so that an open panel's own Back is the only one on screen.</summary>
public sealed class ShownWithoutPanels : Behaviour
{
    public SceneObject? target;

    public List<SceneObject> panels = [];

    protected override void LateUpdate()
    {
        var open = false;
        foreach (var panel in panels)
        {
            open |= panel.ActiveSelf;
        }

        target?.SetActive(!open);
    }
}
