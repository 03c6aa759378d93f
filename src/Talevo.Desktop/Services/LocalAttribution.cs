/*
 * Turns attribution calls into named journal entries, and answers Start through the dispatcher
 * with an attribution that is left empty.
 */
using Talevo.Services.Attribution;
using Talevo.Services.Push;

namespace Talevo.Desktop.Services;

/// <summary>Attribution that is kept in a journal in the profile; a desktop install comes from no campaign.</summary>
public sealed class LocalAttribution(ServiceJournal journal) : IAttribution
{
    public void Start(
        string appToken,
        bool isProduction,
        Adjust.LogLevel level,
        Action<AdjustAttribution> onAttribution
    )
    {
        // The app token is left out of the entry, and the level is written by name.
        journal.Append("start", new { environment = isProduction ? "production" : "sandbox", level = $"{level}" });
        Dispatcher.Post(() => onAttribution(new()));
    }

    /// <summary>
    /// Just the masked form of the token reaches the journal.
    /// </summary>
    public void SetPushToken(string token) => journal.Append("push_token", new { token = PushToken.Mask(token) });

    /// <summary>
    /// The entry's members take their names from the parameters, so renaming a parameter here
    /// changes what the journal is given.
    /// </summary>
    public void TrackEvent(string eventToken, double revenue, string? currency) =>
        journal.Append(
            "event",
            new
            {
                eventToken,
                revenue,
                currency,
            }
        );

    public void TrackAdRevenue(string source, double revenue, string currency, string network) =>
        journal.Append(
            "ad_revenue",
            new
            {
                source,
                revenue,
                currency,
                network,
            }
        );
}
