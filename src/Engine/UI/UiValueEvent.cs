namespace Roadfold.Engine.UI;

/// <summary>Listeners of a control's value change, called with the new value in the order they were added.</summary>
public sealed class UiValueEvent<T>
{
    private readonly List<Action<T>> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in listeners.ToArray())
        {
            listener(value);
        }
    }

    /// <summary>Calls the listeners with <paramref name="after"/> when it differs from <paramref name="before"/>.</summary>
    internal void InvokeIfChanged(T before, T after)
    {
        if (!EqualityComparer<T>.Default.Equals(before, after))
        {
            Invoke(after);
        }
    }

    /// <summary>The same listeners in a list of its own, for a cloned control.</summary>
    internal UiValueEvent<T> Copy()
    {
        var copy = new UiValueEvent<T>();
        copy.listeners.AddRange(listeners);
        return copy;
    }
}
