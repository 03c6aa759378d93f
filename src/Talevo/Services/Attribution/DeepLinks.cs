using Talevo.Services.Web;

namespace Talevo.Services.Attribution;

/// <summary>Collects the links that open the app: the launch link, else a deferred one, and any that come while it runs.</summary>
public sealed class DeepLinks
{
    Action<string>? deepLinkActivated;
    string? deepLink;

    public DeepLinks(string game)
    {
        Platform.Links.Activated += link => MainThreadContext.Post(() => Deliver(link));
        if (Platform.Links.LaunchUrl is [_, ..] launchUrl)
            Deliver(launchUrl);
        else
            TrackingService.Retrieve("deeplink", game, [], OnDeferredLink);
    }

    /// <summary>The latest link is also handed, once, to the next handler that is added.</summary>
    public event Action<string> DeepLinkActivated
    {
        add
        {
            deepLinkActivated += value;
            if (deepLink is not null)
                value(deepLink);
            deepLink = null;
        }
        remove => deepLinkActivated -= value;
    }

    void OnDeferredLink(HttpRequestError? error, HttpRequestResult? reply)
    {
        if (
            error is null
            && Json.TryRead(reply!.responseData, out TrackingService.HttpResult? result)
            && result is { status: "ok", data: { } link }
        )
            Deliver(link);
    }

    void Deliver(string link)
    {
        deepLink = link;
        deepLinkActivated?.Invoke(link);
    }
}
