namespace Talevo.Core.State;

/// <summary>Hears of an observable value.</summary>
public delegate void Subscriber<in T>(T value);

/// <summary>Subscribers that are told in order, from the list as it was when the telling began.</summary>
public class BasePubSub<T>
{
    event Subscriber<T>? Subscribers;

    public virtual void Subscribe(Subscriber<T> subscriber) => Subscribers += subscriber;

    public virtual void Unsubscribe(Subscriber<T> subscriber) => Subscribers -= subscriber;

    protected void Publish(T value) => Subscribers?.Invoke(value);
}

/// <summary>An observable value: a new subscriber gets it at once, and all get it whenever it really changes.</summary>
public sealed class PubSubValue<T>(T current = default!) : BasePubSub<T>
{
    public static implicit operator T(PubSubValue<T> cell) => cell.GetValue();

    public T GetValue() => current;

    /// <summary>Another object counts as a change even when it has the same content.</summary>
    public void SetValue(T value)
    {
        if (
            typeof(T).IsValueType ? EqualityComparer<T>.Default.Equals(current, value) : ReferenceEquals(current, value)
        )
            return;
        current = value;
        Publish(value);
    }

    public override void Subscribe(Subscriber<T> subscriber)
    {
        base.Subscribe(subscriber);
        subscriber(current);
    }
}

/// <summary>Shows an observable value without its setter.</summary>
public sealed class ReadOnlyPubSubValue<T>(PubSubValue<T> cell)
{
    public static implicit operator T(ReadOnlyPubSubValue<T> view) => view.GetValue();

    public T GetValue() => cell.GetValue();

    public void Subscribe(Subscriber<T> subscriber) => cell.Subscribe(subscriber);

    public void Unsubscribe(Subscriber<T> subscriber) => cell.Unsubscribe(subscriber);
}
