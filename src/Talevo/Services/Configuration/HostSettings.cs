namespace Talevo.Services.Configuration;

/// <summary>Base addresses of the web services, with scheme and without a closing slash; an empty one is never called.</summary>
public sealed record HostSettings
{
    /// <summary>Asset bundles and the version file.</summary>
    public string Assets { get; init; } = "";

    /// <summary>The publisher's account service, without its "/quillon" path.</summary>
    public string Account { get; init; } = "";

    /// <summary>Payment ids and the store's product list.</summary>
    public string Payment { get; init; } = "";
    public string Recommendation { get; init; } = "";
    public string RecommendationDevelopment { get; init; } = "";
    public string Activity { get; init; } = "";
    public string ActivityDevelopment { get; init; } = "";
    public string Exception { get; init; } = "";

    /// <summary>Install attribution and deferred links.</summary>
    public string Tracking { get; init; } = "";
    public string PushRegistration { get; init; } = "";
    public string ChatPage { get; init; } = "";

    /// <summary>A ws or wss address.</summary>
    public string ChatSocket { get; init; } = "";
    public string News { get; init; } = "";

    /// <summary>The store's web site, which has the app's listing.</summary>
    public string Store { get; init; } = "";

    /// <summary>The link service behind referral invitations.</summary>
    public string Links { get; init; } = "";

    /// <summary>The product's web address, which story share links point at.</summary>
    public string Web { get; init; } = "";
}
