using Talevo.Services.Push;

namespace Talevo.Services.Attribution;

/// <summary>Starts the attribution service and reports the push token, store revenue and ad revenue to it.</summary>
public static class Adjust
{
    /// <summary>How much the service logs.</summary>
    public enum LogLevel
    {
        Verbose = 1,
        Debug,
        Info,
        Warn,
        Error,
        Assert,
        Suppress,
    }

    /// <summary>The app's identity at the service.</summary>
    public sealed record AdjustArgs(string appToken);

    /// <summary>What an ad paid, in millionths of the currency unit.</summary>
    public sealed record AdRevenueArgs(long adValue, string currencyCode, string adSourceName);

    public static void Setup(
        AdjustArgs adjustArgs,
        LogLevel level,
        Action<AdjustAttribution> callback,
        bool isProduction
    )
    {
        Platform.Attribution.Start(adjustArgs.appToken, isProduction, level, callback);
        Log.Info("ADJUST : setup complete.");
    }

    public static void SetDeviceToken(string token)
    {
        Log.Info($"ADJUST received token : {PushToken.Mask(token)}");
        Platform.Attribution.SetPushToken(token);
    }

    public static void SetupRevenueEvent(string purchaseToken, double priceAmount, string? currencyCode) =>
        Platform.Attribution.TrackEvent(purchaseToken, priceAmount, currencyCode);

    public static void SetupAdRevenueEvent(AdRevenueArgs args)
    {
        Log.Info(
            $"ADJUST recieved ad revenue : adValue = {args.adValue}, currency_code = {args.currencyCode}, ad_source_name = {args.adSourceName}"
        );
        // Single precision, so that the figures stay comparable with those already reported.
        Platform.Attribution.TrackAdRevenue(
            "admob_sdk",
            args.adValue / 1_000_000f,
            args.currencyCode,
            args.adSourceName
        );
    }
}
