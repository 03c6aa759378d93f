using System.Globalization;
using Talevo.Tools.Commands;

namespace Talevo.Services.Pages;

/// <summary>Opens the publisher's news page, on request or by itself at most once a day.</summary>
public sealed class News
{
    public const int SHOW_NEWS_HOUR = 24;
    public const string SHOW_NEWS_KEY = "QOR_NEWS_LASTSHOW";

    readonly string game;
    readonly WebView.Option windowOption;

    News(string game, WebView.Option windowOption) => (this.game, this.windowOption) = (game, windowOption);

    public static News Create(string game, WebView.Option windowOption)
    {
        if (!Held.Of.commandsRegistered)
            RegisterCommands(game, windowOption);
        Held.Of.commandsRegistered = true;
        return new(game, windowOption);
    }

    public void Show(string locale, Action? onClose = null) => Show(windowOption, game, locale, onClose);

    public void AutoShow(string locale, Action? onClose = null) => AutoShow(windowOption, game, locale, onClose);

    public static void Show(WebView.Option option, string game, string locale, Action? onClose = null) =>
        WebView.Launch(
            $"{Platform.Settings.Hosts.News}/{Uri.EscapeDataString(locale)}/{Uri.EscapeDataString(game)}/news?fullscreen=true",
            _ => onClose?.Invoke(),
            option
        );

    /// <summary>Shows the page when it is due, and otherwise goes straight on to <paramref name="onClose"/>.</summary>
    public static void AutoShow(WebView.Option option, string game, string locale, Action? onClose = null)
    {
        if (Time.UtcNow - GetLastShow() is { TotalHours: < SHOW_NEWS_HOUR })
        {
            onClose?.Invoke();
            return;
        }
        Show(option, game, locale, onClose);
        SetCurrentShow();
    }

    /// <summary>When the page last opened by itself (UTC), or null for never.</summary>
    public static DateTime? GetLastShow() =>
        long.TryParse(Preferences.GetString(SHOW_NEWS_KEY), CultureInfo.InvariantCulture, out var ticks)
        && ticks >= 0
        && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks, DateTimeKind.Utc)
            : null;

    public static void SetCurrentShow() =>
        Preferences.SetString(SHOW_NEWS_KEY, Time.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture));

    static void RegisterCommands(string ownGame, WebView.Option option)
    {
        var news = CommandManager
            .Instance.RegisterGroupCommand("qor", "QOR Library")
            .RegisterGroupCommand("news", "News system");
        news.RegisterCommand(
            "show",
            "show news",
            Arguments.Text("Game", ownGame, "test"),
            Arguments.Text("Locale", ("Thai", "th"), ("English", "en")),
            Arguments.Int("Auto Show", ("No", 0), ("Yes", 1)),
            (_, game, locale, auto) =>
            {
                if (game.Value is "")
                    Log.Warning("game not found");
                else if (locale.Value is "")
                    Log.Warning("locale not found");
                else if (auto.Value > 0)
                    AutoShow(option, game, locale);
                else
                    Show(option, game, locale);
            }
        );
        news.RegisterCommand(
            "time",
            "last auto show",
            _ =>
                Log.Info(
                    GetLastShow()?.ToLocalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)
                        ?? "never show"
                )
        );
    }

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public bool commandsRegistered;
    }
}
