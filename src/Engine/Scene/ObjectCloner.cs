/*
 * Copies a hierarchy in three passes that share one map from original to copy. CopyTree builds the
 * objects and transforms, the next pass copies their components, and the last remaps fields.
 * Remapping waits until the map is full because a component may refer to one copied after it. The
 * returned root has no parent or scene.
 */
namespace Roadfold.Engine.Scene;

/// <summary>
/// Deep copies of an object with its children and components. References inside the copied hierarchy (to its
/// objects, transforms and components) point at the copies; references outside it are kept.
/// </summary>
internal static class ObjectCloner
{
    public static SceneObject Clone(SceneObject source)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(source, null, map);
        var copies = new List<Component>();
        foreach (var original in source.SelfAndDescendants())
        {
            var target = (SceneObject)map[original];
            // Destroyed components get no map entry, so a field that refers to one keeps the
            // original reference.
            foreach (var component in original.Components.Where(c => !c.IsDestroyed))
            {
                var componentCopy = component.ShallowCopyFor(target);
                map[component] = componentCopy;
                target.AttachCopy(componentCopy);
                copies.Add(componentCopy);
            }
        }

        foreach (var componentCopy in copies)
        {
            componentCopy.RemapFields(value => value is not null && map.TryGetValue(value, out var mapped) ? mapped : value);
        }

        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, SceneObject? parent, Dictionary<object, object> map)
    {
        var copy = new SceneObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
        copy.SetActiveSilently(source.ActiveSelf);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalEulerAngles = source.Transform.LocalEulerAngles;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        if (parent is not null)
        {
            // The local values are already copied and must stay. With keepWorld, a child at local
            // x 2 under a root at x 10 would become -8.
            copy.Transform.SetParent(parent.Transform, keepWorld: false);
        }

        foreach (var child in source.Transform.Children)
        {
            CopyTree(child.SceneObject, copy, map);
        }

        return copy;
    }
}
