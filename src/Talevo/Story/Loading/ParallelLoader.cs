namespace Talevo.Story.Loading;

/// <summary>Joins asset requests that run side by side.</summary>
public sealed class ParallelLoader
{
    int count;
    int loaded;
    Action? actionf;

    /// <summary>The callback for one more request.</summary>
    public Action<T> NewCallbackProxy<T>(Action<T> action, Action<float>? progressCallback = null)
    {
        count++;
        return asset =>
        {
            action(asset);
            loaded++;
            progressCallback?.Invoke((float)loaded / count);
            if (loaded == count)
                actionf?.Invoke();
        };
    }

    /// <summary>Runs the action when every request has been answered, which may be now.</summary>
    public void Wait(Action action)
    {
        if (loaded == count)
            action();
        else
            actionf = action;
    }
}
