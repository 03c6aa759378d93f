/*
 * Carries a show request through three stages: the locale's version file, the config.yaml at the
 * address it names, and the pictures, after which the window is built. Setup must come first, as
 * it stores the address and the ready callback. Each stage continues in a callback that compares
 * its Showing with Held.current, so a later Show or a Clear silently drops the earlier request. A
 * locale that is already fully loaded skips the two text files and only loads its pictures again.
 */
using System.Globalization;
using Talevo.Services.Web;

namespace Talevo.Services.Notices;

/// <summary>Loads the published notice set of a locale, with its pictures, and builds its window.</summary>
public static class NoticeManager
{
    const string LoadFailed = "load_data_failed";
    const string PlatformNotFound = "platform_not_found";

    public static bool IsSetupReady
    {
        get => Held.Of.IsSetupReady;
        private set => Held.Of.IsSetupReady = value;
    }

    /// <summary>Whether the pictures of the current set are there.</summary>
    public static bool IsLoadReady
    {
        get => Held.Of.IsLoadReady;
        private set => Held.Of.IsLoadReady = value;
    }

    public static NoticeData? Data
    {
        get => Held.Of.Data;
        private set => Held.Of.Data = value;
    }

    /// <summary>Only the first call counts.</summary>
    /// <param name="versionFile">The version file's address, with {0} for the locale.</param>
    /// <param name="ready">Runs whenever the loading of a set has ended, well or not.</param>
    public static void Setup(string versionFile, Action? ready)
    {
        // The flag blocks further calls until Clear resets it.
        if (!IsSetupReady)
            (Held.Of.path, Held.Of.onReady, IsSetupReady) = (versionFile, ready, true);
    }

    /// <summary>Completes once, with an error text or the window, unless a later show or <see cref="Clear"/> takes its place.</summary>
    public static void Show(string locale, Action<string?, Node?>? onComplete)
    {
        // Without a Setup the request ends here and onComplete is not run.
        if (!IsSetupReady)
        {
            Log.Warning("Need to called Setup() first");
            return;
        }
        var show = Held.Of.current = new(locale, onComplete);
        // The pictures are loaded again even for the same locale, because a destroyed window
        // disposes its sprites and empties the dictionary.
        if (locale == Held.Of.LastestLocale)
        {
            LoadPictures(show);
            return;
        }
        // Forgotten before the fetch, since Data may be replaced and the pictures then fail; the
        // former locale must not pass as loaded with another set's data.
        Held.Of.LastestLocale = null;
        Fetch(show, string.Format(CultureInfo.InvariantCulture, Held.Of.path, locale), OnVersionFile);
    }

    /// <summary>
    /// Null while pictures are loading, and for an index outside the set.
    /// </summary>
    public static Node? GetNoticePageByIndex(int index) =>
        IsLoadReady && Data?.Pages.ElementAtOrDefault(index) is { } page
            ? NoticeWindow.CreateNoticePage(Data, page.Name, page, Held.Of.ImageSprite)
            : null;

    public static Sprite? GetDotSelectedImage() => Held.Of.ImageSprite.GetValueOrDefault("dot_selected.png");

    public static Sprite? GetDotBgImage() => Held.Of.ImageSprite.GetValueOrDefault("dot_bg.png");

    /// <summary>
    /// Emptying current makes pending replies drop out. ImageSprite gets a new dictionary instead
    /// of being cleared, so a window that is still open keeps the sprites it holds.
    /// </summary>
    public static void Clear() =>
        (IsSetupReady, IsLoadReady, Held.Of.ImageSprite, Held.Of.current, Held.Of.LastestLocale) = (
            false,
            false,
            [],
            null,
            null
        );

    static void Fetch(Showing show, string url, Action<Showing, string> next) =>
        HttpRequest.Get(
            url,
            new Dictionary<string, string>(),
            (error, result) =>
            {
                if (show != Held.Of.current)
                    return;
                if (error is null)
                    next(show, result!.responseData);
                else
                    EndLoad(show, LoadFailed);
            }
        );

    static void OnVersionFile(Showing show, string body)
    {
        // Text that is not JSON and a missing or empty "android" entry end the same way, with the
        // platform error.
        if (!Json.TryRead(body, out SourcePath? source) || string.IsNullOrEmpty(source.android))
        {
            Log.Warning($"Notice: Error!! current platform not found => {(body is "" ? "[IsNullOrEmpty]" : body)}");
            EndLoad(show, PlatformNotFound);
            return;
        }
        Held.Of.baseUrl = source.android;
        Log.Info($"Notice: get version: {Held.Of.baseUrl}");
        Fetch(show, $"{Held.Of.baseUrl}/config.yaml", OnConfig);
    }

    static void OnConfig(Showing show, string yaml)
    {
        try
        {
            // The assignment happens only when parsing succeeds; after a failure Data still holds
            // the previous set.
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
        // Runs before the pictures load and before the error is reported, so page names and counts
        // are up to date by the time onComplete runs. A repeated show of a loaded locale does not
        // pass here.
        Held.Of.onReady?.Invoke();
        if (error is null)
            LoadPictures(show);
        else
            show.OnComplete?.Invoke(error, null);
    }

    static void LoadPictures(Showing show)
    {
        var data = Data!;
        // Lowered until the new pictures are in, so that no page is built from the old ones.
        IsLoadReady = false;
        NoticePictures.Load(
            Held.Of.baseUrl,
            data.PictureNames,
            loaded =>
            {
                if (show != Held.Of.current)
                    return;
                (Held.Of.ImageSprite, IsLoadReady, Held.Of.LastestLocale) = (
                    loaded ?? [],
                    loaded is not null,
                    loaded is null ? null : show.Locale
                );
                // The sprites and IsLoadReady are set before this point because onComplete may
                // start the carousel, which asks GetNoticePageByIndex for its pages.
                var window = IsLoadReady ? NoticeWindow.CreateNotice(data, Held.Of.ImageSprite) : null;
                show.OnComplete?.Invoke(IsLoadReady ? null : LoadFailed, window);
            }
        );
    }

    /// <summary>
    /// The property name is the JSON key itself, matched with its case.
    /// </summary>
    sealed record SourcePath(string? android);

    /// <summary>
    /// A class and not a record, so two shows of one locale with the same callback still compare as
    /// different requests.
    /// </summary>
    sealed class Showing(string locale, Action<string?, Node?>? onComplete)
    {
        public string Locale => locale;
        public Action<string?, Node?>? OnComplete => onComplete;
    }

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public string path = "";
        public Action? onReady;
        /// <summary>
        /// Set only once a set's pictures have all loaded, so when it is not null, Data and baseUrl
        /// belong to that locale.
        /// </summary>
        public string? LastestLocale;
        public string baseUrl = "";
        public Dictionary<string, Sprite> ImageSprite = [];
        public Showing? current;
        public bool IsSetupReady;
        public bool IsLoadReady;
        public NoticeData? Data;
    }
}
