/*
 * Links a part to its owning scene object and forwards name, transform and component lookups to
 * that owner. Cloning takes two steps: ShallowCopyFor duplicates the fields and sets the new
 * owner, then RemapFields gives the copy its own collections and redirects its references. Between
 * the two steps a copy still shares its lists and arrays with the source, so changing them would
 * change both.
 */
using System.Collections;
using System.Reflection;

namespace Roadfold.Engine.Scene;

/// <summary>A part of a scene object: data (renderers, colliders) or behaviour. Clones are field-by-field copies.</summary>
public abstract class Component
{
    /// <summary>
    /// Null until Attach or ShallowCopyFor sets it; until then SceneObject throws and Alive is
    /// false.
    /// </summary>
    private SceneObject? owner;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached.");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool Alive => owner is { Alive: true } && !IsDestroyed;

    internal bool IsDestroyed { get; set; }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    internal void Attach(SceneObject target) => owner = target;

    /// <summary>A field-by-field copy attached to <paramref name="target"/>; its references are remapped afterwards.</summary>
    internal Component ShallowCopyFor(SceneObject target)
    {
        var copy = (Component)MemberwiseClone();
        copy.owner = target;
        copy.IsDestroyed = false;
        copy.ResetForClone();
        return copy;
    }

    /// <summary>Gives this copy its own lists, dictionaries and arrays and points references through <paramref name="remap"/>.</summary>
    internal void RemapFields(Func<object?, object?> remap)
    {
        // DeclaredOnly lists one level at a time because GetFields on a derived type omits private
        // fields of its bases. The walk stops before Component, whose owner ShallowCopyFor has
        // already set.
        for (var type = GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.FieldType.IsValueType)
                {
                    field.SetValue(this, CopyValue(field.GetValue(this), remap));
                }
            }
        }
    }

    /// <summary>Clears engine bookkeeping that a clone must not inherit.</summary>
    private protected virtual void ResetForClone()
    {
    }

    /// <summary>
    /// Copies only the outer collection: a list inside a list goes to remap as a single value, and
    /// stays shared with the source if remap returns it unchanged.
    /// </summary>
    private static object? CopyValue(object? value, Func<object?, object?> remap)
    {
        switch (value)
        {
            case null:
                return null;
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < arrayCopy.Length; i++)
                {
                    arrayCopy.SetValue(remap(arrayCopy.GetValue(i)), i);
                }

                return arrayCopy;
            case IDictionary dictionary when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(Dictionary<,>):
                var dictionaryCopy = (IDictionary)Activator.CreateInstance(value.GetType())!;
                foreach (DictionaryEntry entry in dictionary)
                {
                    // Keys are remapped too, so an entry keyed by a source component is found
                    // under its copy in the clone.
                    dictionaryCopy[remap(entry.Key)!] = remap(entry.Value);
                }

                return dictionaryCopy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                {
                    listCopy.Add(remap(item));
                }

                return listCopy;
            default:
                // Strings, other collection types and plain objects keep the same instance unless
                // remap knows a replacement.
                return remap(value);
        }
    }
}
