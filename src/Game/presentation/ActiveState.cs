using Roadfold.Engine.Scene;

namespace Roadfold.Game.Presentation;

/// <summary>A switch for its own object, bound to a scene button.</summary>
public sealed class ActiveState : Behaviour
{
    public void ChangeActive() => SceneObject.SetActive(!SceneObject.ActiveSelf);
}
