namespace Talevo.Shop.Ads.Adapters;

/// <summary>The kinds of full-screen ad.</summary>
public enum AdFormat
{
    Rewarded,
    Interstitial,
    AppOpen,
}

/// <summary>The outside service that supplies ads. It may answer on any thread.</summary>
public interface IAdNetwork
{
    /// <summary>Answers once, with whether each of its ad sources is ready.</summary>
    void Initialize(Action<IReadOnlyDictionary<string, bool>> done);

    /// <summary>Answers once, with an ad or with the reason why there is none.</summary>
    void Load(AdFormat format, string unitId, Action<IAd?, string?> done);
}

/// <summary>A loaded ad, which can be shown once. After it is disposed of, it reports nothing but a late reward.</summary>
public interface IAd : IDisposable
{
    bool CanShow { get; }

    /// <summary>The name of the ad source that served it.</summary>
    string Source { get; }

    /// <param name="verification">What the network tells the game server when the reward is earned.</param>
    void Show(AdEvents events, string? verification = null);
}

/// <summary>What can happen to an ad on show, each at most once. The reward may come after the close.</summary>
public sealed record AdEvents(
    Action Opened,
    Action Closed,
    Action<string> Failed,
    Action<AdValue> Paid,
    Action<double> Rewarded
);

/// <summary>What a view has earned the publisher, in millionths of the currency.</summary>
public readonly record struct AdValue(long Value, string CurrencyCode);
