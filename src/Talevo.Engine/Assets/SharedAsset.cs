namespace Talevo.Engine.Assets;

/// <summary>One bundled asset, loading or loaded, for everyone who asked for it.</summary>
/// <param name="forget">Takes it out of the table of shared assets.</param>
sealed class SharedAsset(Action forget)
{
    List<Action>? waiting = [];
    int shares;

    public LoadOutcome Outcome { get; private set; }

    public object? Asset { get; private set; }

    /// <summary>The pictures that it was built from, which are released with it.</summary>
    public List<AssetHandle<Sprite>> Parts { get; } = [];

    /// <summary>Takes a share; the callback always comes after this call has returned.</summary>
    public void Share<T>(Action<AssetHandle<T>> callback)
        where T : class
    {
        shares++;
        if (waiting is null)
            Dispatcher.Post(Deliver);
        else
            waiting.Add(Deliver);

        void Deliver() => callback(new(this));
    }

    public void Finish(LoadOutcome outcome, object? asset)
    {
        (Outcome, Asset) = (outcome, asset);
        if (asset is null)
            Drop();
        var callbacks = waiting!;
        waiting = null;
        foreach (var callback in callbacks)
            Log.Guard(callback);
    }

    public void Release()
    {
        if (--shares == 0 && Asset is not null)
            Drop();
    }

    // The collector frees the asset itself, since a screen that is fading out may still be showing it.
    void Drop()
    {
        forget();
        foreach (var part in Parts)
            part.Release();
    }
}
