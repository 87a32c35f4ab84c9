using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.UI;

/// <summary>
/// The listeners of a widget event (a button's click, an input field's edit end). A cloned widget
/// gets its own list, and listeners that are methods of components inside the cloned hierarchy call
/// the clone's components, so a row template's buttons work in every row.
/// </summary>
public sealed class UIEvent : ICloneableField
{
    private readonly List<Action> listeners = [];

    public int listenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener in the order they were added; a listener added meanwhile waits for the next call.</summary>
    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
        {
            listener();
        }
    }

    object ICloneableField.CloneWith(Func<object?, object?> remap)
    {
        var copy = new UIEvent();
        foreach (var listener in listeners)
        {
            copy.listeners.Add((Action)remap(listener)!);
        }

        return copy;
    }
}

/// <summary>A widget event with one argument (the text of an input field).</summary>
public sealed class UIEvent<T> : ICloneableField
{
    private readonly List<Action<T>> listeners = [];

    public int listenerCount => listeners.Count;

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

    object ICloneableField.CloneWith(Func<object?, object?> remap)
    {
        var copy = new UIEvent<T>();
        foreach (var listener in listeners)
        {
            copy.listeners.Add((Action<T>)remap(listener)!);
        }

        return copy;
    }
}
