namespace Talevo.Core.Shared;

/// <summary>Turns an app-wide asset that could not be downloaded into a dialog whose button tries again.</summary>
public sealed class BundleLoadFailHandle(Func<DialogBuilder> getDialogBuilder) : ILoadFailHandler
{
    public void Handle<T>(LoadedResult<T> result, Action<LoadedAsset<T>?> callback)
        where T : class
    {
        if (result is { Data: null, Retry: { } retry })
            getDialogBuilder()
                .NewFetalErrorDialog($"{TextDatabase.GetText("err-connect-to-asset-server")}{result.Name}", retry);
        else
            callback(result.Data);
    }
}
