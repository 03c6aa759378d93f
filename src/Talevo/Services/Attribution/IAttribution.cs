namespace Talevo.Services.Attribution;

/// <summary>The attribution service, which learns where an install came from and what it earns.</summary>
public interface IAttribution
{
    /// <summary>Starts the service; it tells the install's origin on the main thread, whenever that changes.</summary>
    void Start(string appToken, bool isProduction, Adjust.LogLevel level, Action<AdjustAttribution> onAttribution);

    void SetPushToken(string token);

    void TrackEvent(string eventToken, double revenue, string? currency);

    void TrackAdRevenue(string source, double revenue, string currency, string network);
}

/// <summary>Where an install came from; a text is empty when it is not known.</summary>
public sealed record AdjustAttribution(string Network = "", string Adgroup = "", string Campaign = "");
