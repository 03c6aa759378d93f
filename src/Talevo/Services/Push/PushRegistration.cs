using System.Globalization;
using Talevo.Engine.Web;

namespace Talevo.Services.Push;

/// <summary>Tells the push-registration service which user has this device, and remembers what it was told.</summary>
/// <remarks>
/// The calls go one at a time, each once the answer to the one before has come or failed, so that each reads and writes
/// the keys as its answer left them: a late answer never settles a later call's keys, and an unregistration never
/// overtakes the registration that it withdraws.
/// </remarks>
sealed class PushRegistration(string appId, string clientToken)
{
    // The last registration that the service confirmed; only these make a registration fresh.
    const string PROPERTY_NOTIFY_USER = "_rnur";
    const string PROPERTY_NOTIFY_TOKEN = "_rntk";
    const string PROPERTY_NOTIFY_TIME = "_rnti";

    // Set while the registration below is owed its withdrawal.
    const string PROPERTY_UNREGISTER_NEED = "_rnurn";

    // The last registration sent, kept before it goes: whatever became of its answer, the service may hold it, so it
    // is what a way out withdraws.
    const string PROPERTY_UNREGISTER_USER = "_rnuru";
    const string PROPERTY_UNREGISTER_TOKEN = "_rnurt";

    const double FreshSeconds = 3 * 60 * 60;

    static readonly DateTime ORIGIN = new(2000, 1, 1);

    readonly Queue<Action> waiting = new();
    bool calling;

    static double Now => (Time.LocalNow - ORIGIN).TotalSeconds;

    static bool Owed => Preferences.Has(PROPERTY_UNREGISTER_NEED);

    /// <summary>
    /// Registers the user once any owed unregistration has been answered, so the reader who left goes first, and once
    /// the service has dropped the pair that the new one replaces; a registration that is no longer wanted when its
    /// turn comes is not sent.
    /// </summary>
    public void Register(string user, string deviceToken, Func<bool> stillWanted) =>
        Enqueue(() => RegisterNow(user, deviceToken, stillWanted));

    /// <summary>
    /// Owes, at once and across restarts, the withdrawal of the last registration sent, and sends it once any call
    /// under way has been answered.
    /// </summary>
    public void Withdraw()
    {
        if (LastSent is null)
            return;
        OweWithdrawal();
        UnregisterIfOwed();
    }

    public void UnregisterIfOwed() => Enqueue(() => Unregister(then: Done));

    void Enqueue(Action call)
    {
        waiting.Enqueue(call);
        if (!calling)
            Done();
    }

    // Ends the call under way, and starts the next one that waits.
    void Done()
    {
        calling = false;
        while (!calling && waiting.TryDequeue(out var next))
        {
            calling = true;
            next();
        }
    }

    void RegisterNow(string user, string deviceToken, Func<bool> stillWanted)
    {
        if (!stillWanted())
            Done();
        else if (user is "")
        {
            Log.Info("Can't Register set username first");
            Done();
        }
        else if (Owed)
            Unregister(then: () => RegisterNow(user, deviceToken, stillWanted));
        else if (LastSent is { } sent && sent != (user, deviceToken))
        {
            // The keys name one pair that the service may hold, so the pair that a new one replaces (the device's
            // token has changed) is withdrawn before the new one goes.
            OweWithdrawal();
            Unregister(then: () => RegisterNow(user, deviceToken, stillWanted));
        }
        else if (IsFresh(user, deviceToken))
            Done();
        else
            SendRegistration(user, deviceToken, stillWanted);
    }

    void SendRegistration(string user, string deviceToken, Func<bool> stillWanted)
    {
        if (Host is not { } host)
        {
            Done();
            return;
        }
        Preferences.SetString(PROPERTY_UNREGISTER_USER, user);
        Preferences.SetString(PROPERTY_UNREGISTER_TOKEN, deviceToken);
        Preferences.Flush();
        Post(
            host,
            "register",
            user,
            deviceToken,
            answer =>
            {
                if (answer.Status is null)
                    Log.Error(answer.Failure);
                else if (answer.Status != "ok")
                    Log.Error($"FCM registration status failed ({answer.Status})");
                else
                    Registered(user, deviceToken, remember: !Owed);
                Done();
            }
        );
    }

    /// <param name="then">
    /// Runs once the service has answered, whether it confirmed the unregistration or refused it with a status of its
    /// own (it holds nothing of that pair then); a line that failed keeps the unregistration owed, and ends the call.
    /// </param>
    void Unregister(Action then)
    {
        if (!Owed)
        {
            then();
            return;
        }
        if (Host is not { } host)
        {
            Done();
            return;
        }
        Post(
            host,
            "unregister",
            Preferences.GetString(PROPERTY_UNREGISTER_USER),
            Preferences.GetString(PROPERTY_UNREGISTER_TOKEN),
            answer =>
            {
                if (answer.Status is not { } status)
                {
                    Log.Error(answer.Failure);
                    Done();
                    return;
                }
                if (status != "ok")
                    Log.Warning($"FCM unregistration status failed ({status})");
                Forget(PROPERTY_UNREGISTER_NEED, PROPERTY_UNREGISTER_USER, PROPERTY_UNREGISTER_TOKEN);
                then();
            }
        );
    }

    static (string User, string DeviceToken)? LastSent =>
        Preferences.Has(PROPERTY_UNREGISTER_USER) && Preferences.Has(PROPERTY_UNREGISTER_TOKEN)
            ? (Preferences.GetString(PROPERTY_UNREGISTER_USER), Preferences.GetString(PROPERTY_UNREGISTER_TOKEN))
            : null;

    // Saved at once, so that the withdrawal outlives a quit; the pair is fresh no more.
    static void OweWithdrawal()
    {
        Preferences.SetInt(PROPERTY_UNREGISTER_NEED, 1);
        Forget(PROPERTY_NOTIFY_USER, PROPERTY_NOTIFY_TOKEN, PROPERTY_NOTIFY_TIME);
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

    // A registration confirmed after its reader has left is not remembered: its withdrawal is already owed, and the
    // reader may be back, to be registered anew once the service has been told of the way out.
    static void Registered(string user, string deviceToken, bool remember)
    {
        if (remember)
        {
            Preferences.SetString(PROPERTY_NOTIFY_USER, user);
            Preferences.SetString(PROPERTY_NOTIFY_TOKEN, deviceToken);
            Preferences.SetString(PROPERTY_NOTIFY_TIME, Now.ToString(CultureInfo.InvariantCulture));
            Preferences.Flush();
        }
        Log.Info($"FCM registration with ({user} completed)");
    }

    static void Forget(params string[] keys)
    {
        foreach (var key in keys)
            Preferences.Delete(key);
        Preferences.Flush();
    }

    static string? Host => Platform.Settings.Hosts.PushRegistration is [_, ..] and var host ? host : null;

    void Post(string host, string operation, string user, string deviceToken, Action<Answer> onAnswer)
    {
        var url = $"{host}/v1/{operation}/{appId}/android";
        var noun = operation == "register" ? "registration" : "unregistration";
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
            reply => onAnswer(Read(reply))
        );

        // A reply that names no status may not have come from the service at all, so it counts as a failed line.
        Answer Read(HttpReply reply)
        {
            if (reply.Outcome == HttpOutcome.ProtocolError)
                return new(null, $"FCM {noun} http error ({reply.Status}, {reply.Error}, {url})");
            if (!reply.IsSuccess)
                return new(null, $"FCM {noun} network error");
            Json.TryRead(reply.Text, out Result? result);
            return result?.status is { } status ? new(status, "") : new(null, $"FCM {noun} status failed ()");
        }
    }

    /// <summary>The service's status, or none when the line failed, with what the log says of that.</summary>
    readonly record struct Answer(string? Status, string Failure);

    sealed record Result(string? status);
}
