namespace Talevo.Content;

/// <summary>Lets everyone who asks for a key while it is loading wait for that one load.</summary>
sealed class SharedLoads<TKey, TAsset>
    where TKey : notnull
{
    readonly Dictionary<TKey, List<Action<TAsset>>> waiting = [];

    /// <summary>Queues the callback; true when the caller is the first and has to start the load.</summary>
    public bool Join(TKey key, Action<TAsset> callback)
    {
        var isFirst = waiting.TryAdd(key, []);
        waiting[key].Add(callback);
        return isFirst;
    }

    /// <summary>Answers every waiter in order, also those behind one that throws.</summary>
    public void Deliver(TKey key, TAsset asset)
    {
        waiting.Remove(key, out var callbacks);
        foreach (var callback in callbacks ?? [])
            Log.Guard(() => callback(asset));
    }

    /// <summary>Drops the waiters of a load that will never answer, so that the next request starts another.</summary>
    public void Forget(TKey key) => waiting.Remove(key);
}
