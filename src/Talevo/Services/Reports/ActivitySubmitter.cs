/*
 * Builds one JSON report per activity from the app and device identity fixed at creation and the
 * user name held at that moment, and posts it to the activity service. Submit returns without
 * waiting, and OnReply only writes to the log, so a caller never learns whether a report arrived.
 */
using Talevo.Engine.Web;

namespace Talevo.Services.Reports;

/// <summary>Posts activity reports on behalf of one app and device.</summary>
sealed class ActivitySubmitter : Component
{
    public required string AppName { get; init; }
    public required string AppVersion { get; init; }
    public required string DeviceId { get; init; }
    /// <summary>
    /// Read anew by each Submit, so a change affects later reports only; it is empty, not null,
    /// while no reader is named.
    /// </summary>
    public string UserName { get; set; } = "";

    public void Submit(string eventName, string payload)
    {
        var settings = Platform.Settings;
        // An empty or missing host turns reporting off: the report is dropped without a log entry.
        if (
            (settings.IsEditor ? settings.Hosts.ActivityDevelopment : settings.Hosts.Activity)
            is not ([_, ..] and var host)
        )
            return;

        var report = new SubmitPayload(
            app_name: AppName,
            app_version: AppVersion,
            platform: "android",
            os_version: Platform.Device.Facts.OperatingSystem,
            device_id: DeviceId,
            user_name: UserName,
            event_name: eventName,
            payload
        );
        Http.Send(HttpCall.PostJson($"{host}/api/v1/entrypoint/activity", Json.Write(report)), OnReply);
    }

    static void OnReply(HttpReply reply)
    {
        // The order matters: only a successful reply is parsed, and a parsed one with a message is
        // still logged as a warning.
        if (!reply.IsSuccess)
            Log.Warning("Activity Collector Disconnected");
        else if (!Json.TryRead(reply.Text, out Result? result))
            Log.Exception(new ArgumentException($"Activity Collecter request error: {reply.Text}"));
        else if (!string.IsNullOrEmpty(result.message))
            Log.Warning($"Activity Collector: {result.message}");
    }

    sealed record Result(string? message);

    /// <summary>A report, as the activity service reads it.</summary>
    sealed record SubmitPayload(
        string app_name,
        string app_version,
        string platform,
        string os_version,
        string device_id,
        string user_name,
        string event_name,
        string payload
    );
}
