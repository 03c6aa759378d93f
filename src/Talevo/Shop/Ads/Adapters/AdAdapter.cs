namespace Talevo.Shop.Ads.Adapters;

/// <summary>Hears what a view has earned, and which ad source served it.</summary>
public delegate void AdPaidListener(AdValue value, string source);

/// <summary>What an adapter is built with; only rewarded videos can preload by themselves.</summary>
public sealed record AdArguments(string AdUnitId = "", AdPaidListener? AdPaidListener = null, bool AutoPreload = true);

/// <summary>Holds at most one ad of the network and brings its events to the main thread.</summary>
public abstract class AdAdapter(AdFormat format, AdArguments args)
{
    protected IAd? Ad { get; private set; }

    /// <summary>The listener of the show under way; once the show is over it is let go, with whatever it holds.</summary>
    protected ShowAdsCallback Callback { get; set; }

    protected bool IsLoading { get; private set; }
    protected bool CanShow => Ad is { CanShow: true };

    /// <summary>Lets go of the held ad and asks for the next.</summary>
    protected void Replace()
    {
        Ad?.Dispose();
        (Ad, IsLoading) = (null, true);
        Platform.Ads.Load(
            format,
            args.AdUnitId,
            (ad, error) =>
                MainThreadContext.Post(() =>
                {
                    (Ad, IsLoading) = (ad, false);
                    OnLoaded(ad, error);
                })
        );
    }

    protected void Present(string? verification = null) =>
        Ad!.Show(
            new(
                Opened: () => MainThreadContext.Post(OnOpened),
                Closed: () => MainThreadContext.Post(OnClosed),
                Failed: message => MainThreadContext.Post(() => OnFailed(message)),
                Paid: value => MainThreadContext.Post(() => ReportPaid(value)),
                Rewarded: amount => MainThreadContext.Post(() => OnRewarded(amount))
            ),
            verification
        );

    protected abstract void OnLoaded(IAd? ad, string? error);

    protected abstract void OnOpened();

    protected abstract void OnClosed();

    protected virtual void OnFailed(string message) => EndShow().OnShowFailed?.Invoke(message);

    /// <summary>The listener of the show that is over, which is no longer kept.</summary>
    protected ShowAdsCallback EndShow()
    {
        var callback = Callback;
        Callback = default;
        return callback;
    }

    protected virtual void OnPaid(AdValue value, string source) => args.AdPaidListener?.Invoke(value, source);

    protected virtual void OnRewarded(double amount) { }

    void ReportPaid(AdValue value)
    {
        if (Ad is not null)
            OnPaid(value, Ad.Source);
    }
}
