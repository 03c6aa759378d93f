/*
 * Decides whether the installed app is out of date by comparing its version with two published in
 * a JSON file on the asset host. CheckVersion first rules out the cases that need no request, then
 * AskServer fetches the file and VersionFile judges it. CheckVersionWithUI turns the outcome into
 * a dialog, whose refusal stores an end time in the preferences that later checks respect.
 */
using System.Globalization;
using Talevo.Engine.Web;
using Talevo.Tools.Commands;

namespace Talevo.Services.Store;

/// <summary>Compares the app's version with the published ones, and offers the store page when there is a newer one.</summary>
public sealed partial class InAppUpdate
{
    public const int SuspendDay = 3;
    public const string SuspendDayKey = "qor-in-app-update-suspend";

    readonly string game;
    readonly int suspendDay;

    public InAppUpdate(string game, string appStoreId, IMessage? message = null, int suspendDay = SuspendDay)
    {
        this.game = game;
        this.suspendDay = suspendDay;
        AppStoreId = appStoreId;
        Message = message ?? new MessageEn();

        // These commands open the dialog directly, without a version check or regard to a
        // suspension.
        var commands = CommandManager
            .Instance.RegisterGroupCommand("qor", "")
            .RegisterGroupCommand("in-app-update", "In App Update");
        commands.RegisterCommand("req_dialog", "show require update dialog", _ => CreateDialog(require: true));
        commands.RegisterCommand("sug_dialog", "show suggest update dialog", _ => CreateDialog(require: false));
    }

    /// <summary>The outcome of a check.</summary>
    public enum Result
    {
        Unknown = -1,
        LatestVersion,
        NewVersionAvailable,
        RequireUpdate,
        Suspended,
    }

    public string AppStoreId { get; }

    public IMessage Message { get; }

    /// <summary>
    /// A missing or unreadable value counts as not suspended, so the check goes ahead.
    /// </summary>
    static bool IsSuspended =>
        long.TryParse(Preferences.GetString(SuspendDayKey), CultureInfo.InvariantCulture, out var until)
        && Time.UtcNow.ToFileTimeUtc() < until;

    /// <summary>Reports exactly one result, at once or when the version file has arrived.</summary>
    /// <param name="force">Asks the server even while the reader has put updates off.</param>
    public void CheckVersion(Action<Result>? callback, bool force = false)
    {
        // The editor answer comes before force is looked at, so force skips only the suspension.
        // That is tested before the server is asked, so a suspended reader gets Suspended whatever
        // is published.
        if (Platform.Settings.IsEditor)
            callback?.Invoke(Result.LatestVersion);
        else if (!force && IsSuspended)
            callback?.Invoke(Result.Suspended);
        else if (Version.TryParse(Platform.Settings.Version, out var installed))
            AskServer(installed, callback);
        else
            Fail("app version is invalid format", callback);
    }

    /// <summary>
    /// Unforced, so it stays quiet during a suspension; an unknown outcome shows nothing either.
    /// </summary>
    public void CheckVersionWithUI() =>
        CheckVersion(result =>
        {
            if (result is Result.NewVersionAvailable or Result.RequireUpdate)
                CreateDialog(require: result == Result.RequireUpdate);
        });

    /// <summary>
    /// Keeps the end of the pause, not its start: 3 days from now is stored as a UTC file time in
    /// invariant digits, the form IsSuspended parses. A new call replaces the earlier end.
    /// </summary>
    public static void SuspendUpdateCheck(int days) =>
        Preferences.SetString(
            SuspendDayKey,
            Time.UtcNow.AddDays(days).ToFileTimeUtc().ToString(CultureInfo.InvariantCulture)
        );

    public static void OpenStorePage() =>
        OpenUrlExtension.OpenUrl(
            $"{Platform.Settings.Hosts.Store}/store/apps/details?id={Uri.EscapeDataString(Platform.Settings.PackageId)}"
        );

    void AskServer(Version installed, Action<Result>? callback)
    {
        var url = $"{Platform.Settings.Hosts.Assets}/{game}/mobile/version.json";
        Http.Send(
            HttpCall.Get(url),
            reply =>
            {
                // A failed request and an unreadable file both end as Unknown, so the callback
                // still gets its one result.
                if (reply.IsSuccess && Json.TryRead(reply.Text, out VersionFile? file))
                    callback?.Invoke(file.Judge(installed));
                else
                    Fail($"Cant't get version from server {url}", callback);
            }
        );
    }

    static void Fail(string reason, Action<Result>? callback)
    {
        Log.Warning($"InAppUpdate : {reason}");
        callback?.Invoke(Result.Unknown);
    }

    sealed record VersionFile(string? require, string? current)
    {
        /// <summary>
        /// The required version is tested first because it outranks the current one. With require
        /// 1.3.0 and current 1.5.0, an installed 1.2.0 must update, 1.3.0 is only offered the new
        /// version, and 1.5.0 is the latest.
        /// </summary>
        public Result Judge(Version installed) =>
            IsNewer(require, installed) ? Result.RequireUpdate
            : IsNewer(current, installed) ? Result.NewVersionAvailable
            : Result.LatestVersion;

        /// <summary>
        /// Compares number by number, so 1.10.0 is newer than 1.9.0. A missing or malformed text is
        /// never newer, so a file without either version yields LatestVersion.
        /// </summary>
        static bool IsNewer(string? text, Version installed) =>
            Version.TryParse(text, out var version) && version > installed;
    }
}
