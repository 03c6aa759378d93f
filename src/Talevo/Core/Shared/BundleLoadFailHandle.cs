namespace Talevo.Core.Shared;

/// <summary>Turns the app-wide assets that could not be downloaded into one dialog, whose button tries them all again.</summary>
public sealed class BundleLoadFailHandle : ILoadFailHandler
{
    const string Explanation = "ดาวน์โหลด|ข้อมูล|ไม่สำเร็จ\nกรุณา|ตรวจสอบ|การเชื่อมต่อ|แล้ว|ลอง|อีกครั้ง";

    readonly BundleFailedHandler failures;

    public BundleLoadFailHandle(Func<DialogBuilder> getDialogBuilder)
    {
        failures = new(
            (name, retry) =>
                getDialogBuilder()
                    .NewFetalErrorDialog($"{Explanation}\n<size=70%>err-connect-to-asset-server{name}</size>", retry)
        );

        // The dialog goes with its scene, and those who wait for the assets may not.
        Scenes.Loaded += _ => failures.RetryFailed();
    }

    public void Handle<T>(LoadedResult<T> result, Action<LoadedAsset<T>?> callback)
        where T : class
    {
        if (result is { Data: null, Retry: { } retry })
            failures.AddFailed(result.Name, retry);
        else
            callback(result.Data);
    }
}
