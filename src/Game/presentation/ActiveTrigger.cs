using Roadfold.Engine.Scene;

namespace Roadfold.Game.Presentation;

/// <summary>On its first frame activates <see cref="target"/> and removes its own object.</summary>
public sealed class ActiveTrigger : Behaviour
{
    public SceneObject? target;

    protected override void Update()
    {
        target?.SetActive(true);
        Destroy(SceneObject);
    }
}
