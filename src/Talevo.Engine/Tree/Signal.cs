namespace Talevo.Engine.Tree;

/// <summary>
/// An event of a widget. What a template wires survives <see cref="Clear"/> and goes with a copy, pointed at the copied
/// component; what is added at run time does neither.
/// </summary>
public abstract class SignalBase<TListener> : IWired
    where TListener : Delegate
{
    private protected TListener? Wired;
    private protected TListener? Added;

    public bool IsWired => Wired is not null;

    Delegate? IWired.Wiring
    {
        get => Wired;
        set => Wired = (TListener?)value;
    }

    /// <summary>For templates: give a component's method, never a closure. Wiring it again changes nothing.</summary>
    public void Wire(TListener method) => Wired = (TListener)Delegate.Combine(Delegate.Remove(Wired, method), method);

    public void Add(TListener? listener) => Added = (TListener?)Delegate.Combine(Added, listener);

    public void Remove(TListener? listener) => Added = (TListener?)Delegate.Remove(Added, listener);

    /// <summary>Replaces the listeners added at run time with this one.</summary>
    public void Set(TListener? listener) => Added = listener;

    public void Clear() => Added = null;
}

/// <summary>A widget's event without a value.</summary>
public sealed class Signal : SignalBase<Action>
{
    public void Invoke()
    {
        var added = Added;
        Wired?.Invoke();
        added?.Invoke();
    }
}

/// <summary>A widget's event with a value.</summary>
public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Invoke(T value)
    {
        var added = Added;
        Wired?.Invoke(value);
        added?.Invoke(value);
    }
}

/// <summary>Lets a copy take over a signal's wiring whatever its type.</summary>
interface IWired
{
    Delegate? Wiring { get; set; }
}
