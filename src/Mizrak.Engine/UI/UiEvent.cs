using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.UI;

/// <summary>
/// Listeners of a UI event, called in the order they were added. Adding or removing makes a new listener array, so a
/// listener may add or remove listeners while the event runs (the change counts from the next call) and raising the
/// event allocates nothing.
/// </summary>
/// <typeparam name="TListener">The delegate type of a listener.</typeparam>
public abstract class UiEventBase<TListener> where TListener : Delegate
{
    /// <summary>The listeners at this moment.</summary>
    protected TListener[] Listeners { get; private set; } = [];

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => Listeners.Length;

    /// <summary>Adds a listener, called after those already there.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="listener"/> is null.</exception>
    public void AddListener(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var old = Listeners;
        var next = new TListener[old.Length + 1];
        old.CopyTo(next, 0);
        next[^1] = listener;
        Listeners = next;
    }

    /// <summary>Removes the last added listener equal to <paramref name="listener"/> (same method and target); nothing when absent.</summary>
    public void RemoveListener(TListener listener)
    {
        var old = Listeners;
        int index = Array.LastIndexOf(old, listener);
        if (index < 0) return;
        var next = new TListener[old.Length - 1];
        Array.Copy(old, 0, next, 0, index);
        Array.Copy(old, index + 1, next, index, old.Length - index - 1);
        Listeners = next;
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => Listeners = [];

    /// <summary>Gives <paramref name="copy"/> this event's listeners for an instantiated copy of its component: a
    /// listener that is a method of an object or component inside the copied tree is pointed at that object's copy.</summary>
    internal void CopyListenersTo(UiEventBase<TListener> copy, CloneMap map)
    {
        var own = Listeners;
        var mapped = new TListener[own.Length];
        for (int i = 0; i < own.Length; i++)
        {
            var l = own[i];
            mapped[i] = l.HasSingleTarget && l.Target != null && map.TryMap(l.Target, out var target)
                ? (TListener)Delegate.CreateDelegate(typeof(TListener), target, l.Method)
                : l;
        }
        copy.Listeners = mapped;
    }
}

/// <summary>A UI event without an argument, such as a button's click.</summary>
public sealed class UiEvent : UiEventBase<Action>
{
    /// <summary>Calls every listener in order.</summary>
    public void Invoke()
    {
        var listeners = Listeners;
        for (int i = 0; i < listeners.Length; i++) listeners[i]();
    }

    internal UiEvent CopyFor(CloneMap map)
    {
        var copy = new UiEvent();
        CopyListenersTo(copy, map);
        return copy;
    }
}

/// <summary>A UI event with one argument, such as the text of an ended edit.</summary>
/// <typeparam name="T">The argument's type.</typeparam>
public sealed class UiEvent<T> : UiEventBase<Action<T>>
{
    /// <summary>Calls every listener in order with <paramref name="value"/>.</summary>
    public void Invoke(T value)
    {
        var listeners = Listeners;
        for (int i = 0; i < listeners.Length; i++) listeners[i](value);
    }

    internal UiEvent<T> CopyFor(CloneMap map)
    {
        var copy = new UiEvent<T>();
        CopyListenersTo(copy, map);
        return copy;
    }
}
