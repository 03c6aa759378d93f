using Talevo.Services.Web;

namespace Talevo.Services.Attribution;

/// <summary>Finds out which campaign or invitation brought this install; login requests carry the answer.</summary>
public static class CampaignTracker
{
    /// <summary>The tracker's data, and the inviter's code when it names one.</summary>
    public sealed record CampaignResult(string data, string? referralCode);

    /// <summary>Why there is no answer.</summary>
    public sealed record CampaignError(string errorString);

    /// <summary>Asks the tracker, and calls back exactly once with an error or a result.</summary>
    public static void Setup(string gameId, Action<CampaignError?, CampaignResult?> eventCallback) =>
        TrackingService.Retrieve(
            "utm",
            gameId,
            new() { ["Content-Type"] = "application/json" },
            (error, reply) =>
            {
                var (data, failure) = Read(error, reply);
                if (data is null)
                {
                    eventCallback(new(failure), null);
                    return;
                }
                Held.Of.trackerText = $"d|{data}";
                eventCallback(null, new(data, DecodeReferralData(data)));
            }
        );

    /// <summary>The campaign text, or the empty text. The tracker's answer wins over the attribution service's.</summary>
    public static string GetResultData() => Held.Of.trackerText ?? Held.Of.adjustText ?? "";

    public static void SetAdjustResult(string data) => Held.Of.adjustText = $"j|{data}";

    public static string? DecodeReferralData(string data) =>
        data.Split('|') is [_, "referral-code", "player-invite", var code, ..] ? code : null;

    static (string? Data, string Failure) Read(HttpRequestError? error, HttpRequestResult? reply)
    {
        if (error is not null)
            return (null, $"{error.errorCode}: {error.errorString}");
        if (!Json.TryRead(reply!.responseData, out TrackingService.HttpResult? result))
            return (null, "server return invalid json");
        return result switch
        {
            { status: "ok", data: null or "" } => (null, "server return data NullOrEmpty"),
            { status: "ok" } => (result.data, ""),
            _ => (null, $"server return status {result.status}"),
        };
    }

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public string? trackerText;
        public string? adjustText;
    }
}
