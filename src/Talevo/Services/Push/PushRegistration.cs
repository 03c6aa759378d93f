using System.Globalization;
using Talevo.Engine.Web;

namespace Talevo.Services.Push;

/// <summary>Tells the push-registration service which user has this device, and remembers what it was told.</summary>
sealed class PushRegistration(string appId, string clientToken)
{
    const string PROPERTY_NOTIFY_USER = "_rnur";
    const string PROPERTY_NOTIFY_TOKEN = "_rntk";
    const string PROPERTY_NOTIFY_TIME = "_rnti";
    const string PROPERTY_UNREGISTER_NEED = "_rnurn";
    const string PROPERTY_UNREGISTER_USER = "_rnuru";
    const string PROPERTY_UNREGISTER_TOKEN = "_rnurt";
    const double FreshSeconds = 3 * 60 * 60;

    static readonly DateTime ORIGIN = new(2000, 1, 1);

    static double Now => (Time.LocalNow - ORIGIN).TotalSeconds;

    /// <summary>
    /// A registration that the service accepts only after its reader has left is withdrawn at once, since the way out
    /// found nothing to withdraw.
    /// </summary>
    public void Register(string user, string deviceToken, Func<bool> stillWanted)
    {
        if (user is "")
            Log.Info("Can't Register set username first");
        else if (Preferences.Has(PROPERTY_UNREGISTER_NEED))
            // The owed unregistration names what it withdraws in the keys that a registration writes, so the reader
            // who left goes first; until the service has confirmed that, nobody else is registered here.
            UnregisterIfOwed(then: () =>
            {
                if (stillWanted())
                    Register(user, deviceToken, stillWanted);
            });
        else if (!IsFresh(user, deviceToken))
            Post("register", "registration", user, deviceToken, Accepted);

        void Accepted()
        {
            Remember(user, deviceToken);
            if (!stillWanted())
                Withdraw();
        }
    }

    /// <summary>The unregistration stays owed, across restarts, until the service has confirmed it.</summary>
    public void Withdraw()
    {
        if (!Preferences.Has(PROPERTY_NOTIFY_USER) || !Preferences.Has(PROPERTY_NOTIFY_TOKEN))
            return;
        Preferences.SetInt(PROPERTY_UNREGISTER_NEED, 1);
        Forget(PROPERTY_NOTIFY_USER, PROPERTY_NOTIFY_TOKEN, PROPERTY_NOTIFY_TIME);
        UnregisterIfOwed();
    }

    /// <param name="then">Runs once the service has confirmed the unregistration.</param>
    public void UnregisterIfOwed(Action? then = null)
    {
        if (!Preferences.Has(PROPERTY_UNREGISTER_NEED))
            return;
        Post(
            "unregister",
            "unregistration",
            Preferences.GetString(PROPERTY_UNREGISTER_USER),
            Preferences.GetString(PROPERTY_UNREGISTER_TOKEN),
            () =>
            {
                Forget(PROPERTY_UNREGISTER_NEED, PROPERTY_UNREGISTER_USER, PROPERTY_UNREGISTER_TOKEN);
                then?.Invoke();
            }
        );
    }

    // The clock may have been set back, so the distance counts in both directions.
    static bool IsFresh(string user, string deviceToken) =>
        Preferences.GetString(PROPERTY_NOTIFY_USER) == user
        && Preferences.GetString(PROPERTY_NOTIFY_TOKEN) == deviceToken
        && Preferences.Has(PROPERTY_NOTIFY_TIME)
        && Math.Abs(Now - RegisteredAt()) <= FreshSeconds;

    static double RegisteredAt()
    {
        var text = Preferences.GetString(PROPERTY_NOTIFY_TIME);
        if (!double.TryParse(text, CultureInfo.InvariantCulture, out var seconds))
            Log.Warning($"FCM registration time is not a number ({text})");
        return seconds;
    }

    static void Remember(string user, string deviceToken)
    {
        Preferences.SetString(PROPERTY_NOTIFY_USER, user);
        Preferences.SetString(PROPERTY_UNREGISTER_USER, user);
        Preferences.SetString(PROPERTY_NOTIFY_TOKEN, deviceToken);
        Preferences.SetString(PROPERTY_UNREGISTER_TOKEN, deviceToken);
        Preferences.SetString(PROPERTY_NOTIFY_TIME, Now.ToString(CultureInfo.InvariantCulture));
        Preferences.Flush();
        Log.Info($"FCM registration with ({user} completed)");
    }

    static void Forget(params string[] keys)
    {
        foreach (var key in keys)
            Preferences.Delete(key);
        Preferences.Flush();
    }

    void Post(string operation, string noun, string user, string deviceToken, Action onAccepted)
    {
        if (Platform.Settings.Hosts.PushRegistration is not ([_, ..] and var host))
            return;
        var url = $"{host}/v1/{operation}/{appId}/android";
        Http.Send(
            HttpCall.PostJson(
                url,
                Json.Write(
                    new
                    {
                        token = clientToken,
                        u = user,
                        d = deviceToken,
                    }
                )
            ),
            OnReply
        );

        void OnReply(HttpReply reply)
        {
            if (reply.Outcome == HttpOutcome.ProtocolError)
                Log.Error($"FCM {noun} http error ({reply.Status}, {reply.Error}, {url})");
            else if (!reply.IsSuccess)
                Log.Error($"FCM {noun} network error");
            else if (Json.TryRead(reply.Text, out Result? result) && result.status == "ok")
                onAccepted();
            else
                Log.Error($"FCM {noun} status failed ({result?.status})");
        }
    }

    sealed record Result(string? status);
}
