using Talevo.Tools.Commands;

namespace Talevo.Shop.Ads;

/// <summary>Lets an interstitial ad through at most once per cooldown, and always hands control back.</summary>
public static class InterstitialAdsUtility
{
    public static void Setup(IInterstitialAds ads, int cooldownSecond)
    {
        (Held.Of._ads, Held.Of._cooldownSecond) = (ads, cooldownSecond);
        var group = CommandManager.Instance.RegisterGroupCommand("Interstitial Ads", "");
        group.RegisterCommand("show_interstitial_ads", "", _ => Show());
        group.RegisterCommand(
            "show_interstitial_ads_reset_cooldown",
            "",
            _ =>
            {
                ResetCooldown();
                Show();
            }
        );
        group.RegisterCommand("reset_ads_cooldown", "", _ => ResetCooldown());
        group.RegisterCommand("check_cooldown", "", _ => LogCooldown());
    }

    /// <param name="callback">
    /// Runs once: after the ad has closed, or as soon as it is clear that none shows. One given during an ad, as when a
    /// reconnect repeats the scene message, takes the place of the one that waits.
    /// </param>
    public static void Show(Action? callback = null)
    {
        Held.Of.afterAd = callback ?? Held.Of.afterAd;
        if (Held.Of.isShowing)
            return;
        Held.Of.isShowing = CheckAvailable();
        if (Held.Of.isShowing)
            Held.Of._ads!.ShowInterstitialAds(
                new(OnCloseAd: (Action)Cooldown + HandBack, OnShowFailed: _ => HandBack())
            );
        else
            HandBack();
    }

    public static bool CheckAvailable() => Held.Of._ads is not null && CheckCooldown();

    public static bool CheckCooldown() =>
        Held.Of._lastTrigger is not { } last || (Time.LocalNow - last).TotalSeconds > Held.Of._cooldownSecond;

    public static void Cooldown() => Held.Of._lastTrigger = Time.LocalNow;

    public static void ResetCooldown() => Held.Of._lastTrigger = null;

    /// <summary>Deliberately does nothing: a driven story meets the same ads as a reader does.</summary>
    public static void ForceCooldown() { }

    static void HandBack()
    {
        var callback = Held.Of.afterAd;
        (Held.Of.isShowing, Held.Of.afterAd) = (false, null);
        callback?.Invoke();
    }

    static void LogCooldown()
    {
        var remain = 0f;
        if (Held.Of._lastTrigger is { } last)
        {
            Log.Info($"now: {Time.LocalNow} last trigger: {last}");
            var elapsed = (float)(Time.LocalNow - last).TotalSeconds;
            remain = elapsed > 0 ? MathF.Round(Held.Of._cooldownSecond - elapsed) : 0;
        }
        Log.Info($"intersitials ads cooldown remain: {(int)remain} วิ");
    }

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        [DeviceWide("the interstitial loaded, which any reader may be shown")]
        public IInterstitialAds? _ads;

        [DeviceWide("when an interstitial last showed on the device, which spaces them whoever reads")]
        public DateTime? _lastTrigger;

        public int _cooldownSecond;
        public bool isShowing;
        public Action? afterAd;
    }
}
