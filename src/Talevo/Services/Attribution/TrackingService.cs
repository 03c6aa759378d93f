using Talevo.Engine.Web;
using Talevo.Services.Web;

namespace Talevo.Services.Attribution;

/// <summary>Asks the tracking service what it remembers about this install.</summary>
static class TrackingService
{
    // Start-up waits for the answer.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    public sealed record HttpResult(string? data, string? status);

    public static void Retrieve(
        string topic,
        string game,
        Dictionary<string, string> headers,
        HttpRequestCallback callback
    ) =>
        HttpRequest.Request(
            HttpCall.PostForm($"{Platform.Settings.Hosts.Tracking}/{topic}/retrieve/{game}", []) with
            {
                Timeout = Patience,
            },
            headers,
            callback
        );
}
