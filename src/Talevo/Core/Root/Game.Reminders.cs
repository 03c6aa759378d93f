/*
 * Schedules local notifications by key: two for a reader who stays away, and one for when the read
 * tokens are full. Everything scheduled goes through Remind, which acts only for a signed-in
 * reader and takes its text from the database. The removal methods call Notification directly, so
 * they also work after sign-out.
 */
using System.Collections.Immutable;
using Talevo.Services.Notifications;

namespace Talevo.Core.Root;

// The local reminders that call a signed-in reader back.
public sealed partial class Game
{
    /// <summary>
    /// Delays count from the moment of scheduling: 86400 seconds is one day and 259200 is three.
    /// </summary>
    static readonly ImmutableArray<(string Key, int Seconds)> LoginReminders =
    [
        (Const.PUSH_NOTI_LOGIN_1_DAY, 86400),
        (Const.PUSH_NOTI_LOGIN_3_DAY, 259200),
    ];

    public static void UnsubscribeLoginNotification()
    {
        foreach (var (key, _) in LoginReminders)
            Notification.ScheduleRemove(key);
    }

    public static void ClearPushNotification()
    {
        UnsubscribeLoginNotification();
        Notification.ScheduleRemove(Const.PUSH_NOTI_MAX_ENERGY);
    }

    public void SubscribeLoginNotification()
    {
        ReaderSession.ForgetOnEnd(UnsubscribeLoginNotification);
        foreach (var (key, seconds) in LoginReminders)
            Remind(key, seconds);
    }

    /// <summary>
    /// A result of 0 becomes null, which cancels the reminder; otherwise one second is added so
    /// that it does not come before the last token.
    /// </summary>
    public void UpdateStoryReadTokenNotification() =>
        Remind(Const.PUSH_NOTI_MAX_ENERGY, SecondsUntilTokensAreFull() is >= 1 and var delay ? delay + 1 : null);

    int SecondsUntilTokensAreFull()
    {
        var max = Wallet.GetAdsReadStoryTokenMax();
        var missing = max - Wallet.GetAdsReadStoryToken();
        if (missing <= 0 || gameState.GetAdsReadTokenRegenTimer() is not { } next)
            return 0;
        // The next token has its own timer, and each further one takes an equal share of the full
        // time. With a maximum of 5, 2 held, 300 seconds left and 6000 for a full refill: 300 + 2
        // * 1200 = 2700.
        return int.CreateSaturating(
            (long)(next - Time.LocalNow).TotalSeconds + (missing - 1) * (gameState.GetAdsRegenTimeMaxSec() / max)
        );
    }

    /// <summary>Schedules one of the table's texts for the key; without a time or a text it cancels the reminder.</summary>
    void Remind(string key, int? seconds)
    {
        if (!loginController.AlreadyLogin())
            return;
        if (seconds is { } delay && database.GetNoticeMessages().GetValueOrDefault(key) is { Length: > 0 } texts)
        {
            var text = texts[Random.Shared.Next(texts.Length)];
            Notification.ScheduleAddOrReplace(key, delay, text.message, text.title);
        }
        else
            Notification.ScheduleRemove(key);
    }
}
