using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Animation;

/// <summary>Finds the object a track names: child names separated by '/', from the animated object.</summary>
internal static class AnimationPath
{
    public static SceneObject? Resolve(SceneObject root, string path)
    {
        var current = root.Transform;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (current.Find(name) is not { } child)
            {
                return null;
            }

            current = child;
        }

        return current.SceneObject;
    }
}
