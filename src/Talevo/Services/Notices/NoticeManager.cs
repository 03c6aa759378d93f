using System.Globalization;
using Talevo.Services.Web;

namespace Talevo.Services.Notices;

/// <summary>Loads the published notice set of a locale, with its pictures, and builds its window.</summary>
public static class NoticeManager
{
    const string LoadFailed = "load_data_failed";
    const string PlatformNotFound = "platform_not_found";

    static string path
    {
        get => Kept.Of.path;
        set => Kept.Of.path = value;
    }
    static Action? onReady
    {
        get => Kept.Of.onReady;
        set => Kept.Of.onReady = value;
    }
    static string? LastestLocale
    {
        get => Kept.Of.LastestLocale;
        set => Kept.Of.LastestLocale = value;
    }
    static string baseUrl
    {
        get => Kept.Of.baseUrl;
        set => Kept.Of.baseUrl = value;
    }
    static Dictionary<string, Sprite> ImageSprite
    {
        get => Kept.Of.ImageSprite;
        set => Kept.Of.ImageSprite = value;
    }
    static Showing? current
    {
        get => Kept.Of.current;
        set => Kept.Of.current = value;
    }

    public static bool IsSetupReady
    {
        get => Kept.Of.IsSetupReady;
        private set => Kept.Of.IsSetupReady = value;
    }

    /// <summary>Whether the pictures of the current set are there.</summary>
    public static bool IsLoadReady
    {
        get => Kept.Of.IsLoadReady;
        private set => Kept.Of.IsLoadReady = value;
    }

    public static NoticeData? Data
    {
        get => Kept.Of.Data;
        private set => Kept.Of.Data = value;
    }

    /// <summary>Only the first call counts.</summary>
    /// <param name="versionFile">The version file's address, with {0} for the locale.</param>
    /// <param name="ready">Runs whenever the loading of a set has ended, well or not.</param>
    public static void Setup(string versionFile, Action? ready)
    {
        if (!IsSetupReady)
            (path, onReady, IsSetupReady) = (versionFile, ready, true);
    }

    /// <summary>Completes once, with an error text or the window, unless a later show or <see cref="Clear"/> takes its place.</summary>
    public static void Show(string locale, Action<string?, Node?>? onComplete)
    {
        if (!IsSetupReady)
        {
            Log.Warning("Need to called Setup() first");
            return;
        }
        var show = current = new(locale, onComplete);
        if (locale == LastestLocale)
        {
            LoadPictures(show);
            return;
        }
        LastestLocale = null;
        Fetch(show, string.Format(CultureInfo.InvariantCulture, path, locale), OnVersionFile);
    }

    public static Node? GetNoticePageByIndex(int index) =>
        IsLoadReady && Data?.Pages.ElementAtOrDefault(index) is { } page
            ? NoticeWindow.CreateNoticePage(Data, page.Name, page, ImageSprite)
            : null;

    public static Sprite? GetDotSelectedImage() => ImageSprite.GetValueOrDefault("dot_selected.png");

    public static Sprite? GetDotBgImage() => ImageSprite.GetValueOrDefault("dot_bg.png");

    public static void Clear() =>
        (IsSetupReady, IsLoadReady, ImageSprite, current, LastestLocale) = (false, false, [], null, null);

    static void Fetch(Showing show, string url, Action<Showing, string> next) =>
        HttpRequest.Get(
            url,
            new Dictionary<string, string>(),
            (error, result) =>
            {
                if (show != current)
                    return;
                if (error is null)
                    next(show, result!.responseData);
                else
                    EndLoad(show, LoadFailed);
            }
        );

    static void OnVersionFile(Showing show, string body)
    {
        if (!Json.TryRead(body, out SourcePath? source) || string.IsNullOrEmpty(source.android))
        {
            Log.Warning($"Notice: Error!! current platform not found => {(body is "" ? "[IsNullOrEmpty]" : body)}");
            EndLoad(show, PlatformNotFound);
            return;
        }
        baseUrl = source.android;
        Log.Info($"Notice: get version: {baseUrl}");
        Fetch(show, $"{baseUrl}/config.yaml", OnConfig);
    }

    static void OnConfig(Showing show, string yaml)
    {
        try
        {
            Data = NoticeFormat.Parse(yaml);
        }
        catch (FormatException error)
        {
            Log.Error($"{error.Message}\n config data : \n{yaml}");
            EndLoad(show, LoadFailed);
            return;
        }
        EndLoad(show, null);
    }

    static void EndLoad(Showing show, string? error)
    {
        onReady?.Invoke();
        if (error is null)
            LoadPictures(show);
        else
            show.OnComplete?.Invoke(error, null);
    }

    static void LoadPictures(Showing show)
    {
        var data = Data!;
        IsLoadReady = false;
        NoticePictures.Load(
            baseUrl,
            data.PictureNames,
            loaded =>
            {
                if (show != current)
                    return;
                (ImageSprite, IsLoadReady, LastestLocale) = (
                    loaded ?? [],
                    loaded is not null,
                    loaded is null ? null : show.Locale
                );
                var window = IsLoadReady ? NoticeWindow.CreateNotice(data, ImageSprite) : null;
                show.OnComplete?.Invoke(IsLoadReady ? null : LoadFailed, window);
            }
        );
    }

    sealed record SourcePath(string? android);

    sealed class Showing(string locale, Action<string?, Node?>? onComplete)
    {
        public string Locale => locale;
        public Action<string?, Node?>? OnComplete => onComplete;
    }

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Kept
    {
        public static Kept Of => World.Current.Service<Kept>();

        public string path = "";
        public Action? onReady;
        public string? LastestLocale;
        public string baseUrl = "";
        public Dictionary<string, Sprite> ImageSprite = [];
        public Showing? current;
        public bool IsSetupReady;
        public bool IsLoadReady;
        public NoticeData? Data;
    }
}
