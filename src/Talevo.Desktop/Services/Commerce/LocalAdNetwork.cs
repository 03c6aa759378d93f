using Talevo.Shop.Ads.Adapters;

namespace Talevo.Desktop.Services.Commerce;

/// <summary>A stand-in ad network, whose ads are a card that stays for a few seconds and earn nothing.</summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    const string SourceName = "stand-in";

    /// <summary>While set, every load fails with this text.</summary>
    public string? LoadError { get; set; }

    /// <summary>While set, every show fails with this text.</summary>
    public string? ShowError { get; set; }

    /// <summary>The ad unit of every load so far.</summary>
    [field: DeviceWide("the ads loaded, which any reader may be shown")]
    public List<string> Loads { get; } = [];

    /// <summary>The kind of every ad shown so far.</summary>
    [field: DeviceWide("the ads shown on the device, whoever watched")]
    public List<AdFormat> Shown { get; } = [];

    public void Initialize(Action<IReadOnlyDictionary<string, bool>> done) =>
        World.Current.Post(() => done(new Dictionary<string, bool> { [SourceName] = true }));

    public void Load(AdFormat format, string unitId, Action<IAd?, string?> done)
    {
        Loads.Add(unitId);
        var error = unitId == "" ? "Not supported" : LoadError;
        World.Current.Post(() => done(error is null ? new Ad(this, format) : null, error));
    }

    sealed class Ad(LocalAdNetwork network, AdFormat format) : IAd
    {
        public bool CanShow { get; private set; } = true;
        public string Source => SourceName;

        public void Dispose() => CanShow = false;

        public void Show(AdEvents events, string? verification)
        {
            CanShow = false;
            if (network.ShowError is { } error)
            {
                World.Current.Post(() => events.Failed(error));
                return;
            }

            network.Shown.Add(format);
            AdCard.Show(verification is null ? null : () => Confirm(events, verification), events.Closed);
            events.Opened();
            events.Paid(new(0, "THB"));
        }

        // A view that the server has not heard of earns nothing, so it ends like a skipped one.
        static void Confirm(AdEvents events, string verification) =>
            SideChannel.Settle(
                "ad-views",
                verification,
                () =>
                {
                    events.Rewarded(1);
                    events.Closed();
                },
                error =>
                {
                    Log.Warning($"The ad view was not confirmed: {error}");
                    events.Closed();
                }
            );
    }
}
