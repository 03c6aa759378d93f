namespace Talevo.Sandbox.Services;

/// <summary>
/// The tracking, report and push-registration services. What they were sent is in the sandbox's web history; the
/// push-registration service also keeps which users each device token is registered for.
/// </summary>
public sealed class Telemetry : Topic
{
    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS push_registrations (
                device TEXT NOT NULL,
                user TEXT NOT NULL,
                PRIMARY KEY (device, user))
            """;

    /// <summary>Where the tracker says that this install came from.</summary>
    public string Campaign { get; set; } = "organic";

    /// <summary>A link that waits for the next start of the app, and is given out once.</summary>
    public string? DeferredLink { get; set; }

    protected internal override void Register()
    {
        Post("/utm/retrieve/{game}", _ => WebReply.Json(new { Status = "ok", Data = Campaign }));
        Post("/deeplink/retrieve/{game}", _ => TakeDeferredLink());
        Post("/api/v1/entrypoint/activity", _ => WebReply.Json(new { Activity = "ok" }));
        Post("/submit/{game}", TakeException);
        Post("/v1/register/{app}/android", call => TakeRegistration(call, register: true));
        Post("/v1/unregister/{app}/android", call => TakeRegistration(call, register: false));
        On<RecordStoryActivity>((session, request) => Log($"Reader {session.ReaderId}: {request.activity_name}"));
    }

    WebReply TakeDeferredLink()
    {
        var link = DeferredLink;
        DeferredLink = null;
        return WebReply.Json(new { Status = link is null ? "not_found" : "ok", Data = link });
    }

    static WebReply TakeException(WebCall call) =>
        call.Json<ExceptionReport>().Key == SandboxKeys.ExceptionAccessKey ? WebReply.Ok : WebReply.Empty(403);

    /// <summary>Each device token with a user that it is registered for, in the order of their registration.</summary>
    public List<(string Device, string User)> PushRegistrations() =>
        Db.Query<(string, string)>($"SELECT device, user FROM push_registrations ORDER BY rowid");

    // An unregistration of a pair that the service does not hold is answered, but not with "ok".
    WebReply TakeRegistration(WebCall call, bool register)
    {
        var (token, user, device) = call.Json<Registration>();
        if (token != SandboxKeys.PushClientToken)
            return Status("invalid_token");
        if (register)
            Db.Execute($"INSERT OR IGNORE INTO push_registrations VALUES ({device}, {user})");
        else if (Db.Execute($"DELETE FROM push_registrations WHERE device = {device} AND user = {user}") == 0)
            return Status("not_found");
        return Status("ok");

        static WebReply Status(string status) => WebReply.Json(new { Status = status });
    }

    sealed record ExceptionReport(string Key, string Message);

    sealed record Registration(string Token, string U, string D);
}
