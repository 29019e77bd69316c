using Roadfold.Engine.Scene;

namespace Roadfold.Game.Presentation;

/// <summary>A flip-book over scene objects: only the object of the current frame is active.</summary>
public sealed class GameObjectSequencePlay : FlipBookBehaviour
{
    /// <summary>The frames; an empty entry hides every frame object.</summary>
    public List<SceneObject?> gameObjects = [];

    protected override void Show(float progress)
    {
        if (FrameAt(progress, gameObjects.Count) is not { } frame)
        {
            return;
        }

        var showing = gameObjects[frame] is null ? -1 : frame;
        for (var i = 0; i < gameObjects.Count; i++)
        {
            gameObjects[i]?.SetActive(i == showing);
        }
    }

    protected override void Clear()
    {
        foreach (var item in gameObjects)
        {
            item?.SetActive(false);
        }
    }

    protected override void StopAfterHeldPass()
    {
        // Rewound at once, so the stopped flip-book rests on its first object.
        if (timeReset)
        {
            _time = RestTime;
        }

        playing = false;
    }
}
