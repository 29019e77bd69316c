using Roadfold.Engine.Scene;

namespace Roadfold.Game.Presentation;

/// <summary>Shows <see cref="target"/> exactly while <see cref="source"/> is shown: a hint about an object leaves with it.</summary>
public sealed class ShownWith : Behaviour
{
    public SceneObject? target;

    public SceneObject? source;

    protected override void LateUpdate() => target?.SetActive(source is { ActiveSelf: true });
}
