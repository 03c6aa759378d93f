namespace Talevo.Sandbox.Services;

/// <summary>The tracking, report and push-registration services. What they were sent is in the sandbox's web history.</summary>
public sealed class Telemetry : Topic
{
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
        Post("/v1/register/{app}/android", TakeRegistration);
        Post("/v1/unregister/{app}/android", TakeRegistration);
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

    static WebReply TakeRegistration(WebCall call) =>
        WebReply.Json(
            new { Status = call.Json<Registration>().Token == SandboxKeys.PushClientToken ? "ok" : "invalid_token" }
        );

    sealed record ExceptionReport(string Key, string Message);

    sealed record Registration(string Token, string U, string D);
}
