namespace Talevo.Services.Notices;

/// <summary>Shows the announcement pages that are published on a web server, and tracks which were read.</summary>
public static class Notice
{
    public static NoticeNotify Notify => Held.Of.Notify;

    /// <param name="path">The version file's address, with {0} for the locale.</param>
    public static void Setup(string path, Action? onReady = null) =>
        NoticeManager.Setup(
            path,
            () =>
            {
                Notify.Setup(GetPagesName());
                Notify.NoticeReady.SetValue((uint)Count());
                onReady?.Invoke();
            }
        );

    public static void Show(string locale, Action? onComplete, float ratio = ControlSlider.DefaultRatio) =>
        Show(locale, _ => onComplete?.Invoke(), ratio);

    /// <param name="onComplete">Receives the error text, or null once the window is up.</param>
    /// <param name="ratio">The width of a carousel page divided by its height.</param>
    public static void Show(string locale, Action<string?>? onComplete, float ratio = ControlSlider.DefaultRatio) =>
        NoticeManager.Show(
            locale,
            (error, window) =>
            {
                window?.GetInChildren<ControlSlider>()?.Setup(Notify.DoRead, ratio);
                onComplete?.Invoke(error);
            }
        );

    public static bool IsReady() => NoticeManager.IsSetupReady;

    public static bool IsShowReady() => NoticeManager.IsLoadReady;

    public static Node? GetPage(int index) => NoticeManager.GetNoticePageByIndex(index);

    public static int Count() => NoticeManager.Data?.Pages.Count ?? 0;

    public static IReadOnlyList<string> GetPagesName() =>
        [.. NoticeManager.Data?.Pages.Select(page => page.Name) ?? []];

    public static void Clear() => NoticeManager.Clear();

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public readonly NoticeNotify Notify = new();
    }
}
