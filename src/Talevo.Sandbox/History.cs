namespace Talevo.Sandbox;

/// <summary>
/// The latest things that came in, for tests to look at; the oldest are forgotten once there are too many or they
/// take too many bytes, so that a long run or a flood does not grow the process.
/// </summary>
sealed class History<T>(int mostBytes)
{
    const int MostItems = 4096;

    readonly Lock gate = new();
    readonly Queue<(T Item, int Bytes)> items = new();
    long bytes;

    public void Add(T item, int size)
    {
        lock (gate)
        {
            items.Enqueue((item, size));
            bytes += size;
            while (items.Count > MostItems || bytes > mostBytes && items.Count > 1)
                bytes -= items.Dequeue().Bytes;
        }
    }

    public T[] Snapshot()
    {
        lock (gate)
            return [.. items.Select(it => it.Item)];
    }

    public void Clear()
    {
        lock (gate)
        {
            items.Clear();
            bytes = 0;
        }
    }
}
