using System.Collections.Concurrent;

namespace Talevo.Sandbox;

/// <summary>The latest things that came in; old ones are forgotten so that a long run does not grow.</summary>
sealed class History<T>
{
    const int Capacity = 4096;

    readonly ConcurrentQueue<T> items = new();

    public void Add(T item)
    {
        items.Enqueue(item);
        if (items.Count > Capacity)
            items.TryDequeue(out _);
    }

    public T[] Snapshot() => items.ToArray();

    public void Clear() => items.Clear();
}
