using Talevo.Engine.Web;

namespace Talevo.Services.Reports;

/// <summary>Watches the log and posts exception reports on behalf of one app and device.</summary>
sealed class ExceptionSubmitter : Component
{
    readonly HashSet<string> occurredError = [];
    string? device;

    public required int GameId { get; init; }
    public required string Version { get; init; }
    public required string AccessKey { get; init; }
    public required string ClientId { get; set; }
    public string Username { get; set; } = "";

    public void Submit(string message)
    {
        if (Platform.Settings.Hosts.Exception is not ([_, ..] and var host) || !occurredError.Add(message))
            return;

        var report = new SubmitPayload(
            key: AccessKey,
            version: Version,
            platform: "android",
            device: device ??= DeviceInfo.ForReport(Platform.Device.Facts),
            clientId: ClientId,
            username: Username,
            message
        );
        // The reply is ignored: logging a failure here would cause another report.
        _ = Http.SendAsync(HttpCall.PostJson($"{host}/submit/{GameId}", Json.Write(report)));
    }

    protected override void OnCreate() => Log.Written += OnLog;

    protected override void OnDestroy() => Log.Written -= OnLog;

    void OnLog(LogEntry entry)
    {
        if (!Platform.Settings.IsEditor && entry.IsFailure)
            Submit($"{entry.Text}\n{entry.StackTrace}");
    }

    /// <summary>A report, as the exception service reads it.</summary>
    sealed record SubmitPayload(
        string key,
        string version,
        string platform,
        string device,
        string clientId,
        string username,
        string message
    );
}
