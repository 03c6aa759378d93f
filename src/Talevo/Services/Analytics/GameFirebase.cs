using Talevo.Services.Experiments;
using Talevo.Services.Reports;

namespace Talevo.Services.Analytics;

/// <summary>The app's analytics vocabulary: each event goes to the analytics service and, a frame later, to the activity reports.</summary>
public static partial class GameFirebase
{
    /// <param name="payload">A record for the activity report.</param>
    /// <param name="firebaseParam">The name of an analytics parameter, which is sent with the value 0.</param>
    public static void LogMessage(
        string message,
        bool collectInActivityCollector = true,
        object? payload = null,
        string? firebaseParam = null
    )
    {
        if (payload is not null && !collectInActivityCollector)
            Log.Warning("Log message with payload but collect to ActivityCollector is false");

        if (firebaseParam is null)
            FirebaseAT.LogEvent(message);
        else
            FirebaseAT.LogEvent(message, firebaseParam, 0);

        var parameterText = string.IsNullOrEmpty(firebaseParam) ? "" : $"firebase param: {firebaseParam}";
        Log.Info($"Firebase : {message} {parameterText} {(payload is null ? "" : $" payload = {payload}")}");

        // The story preview plays the same scenes without any reporting.
        if (collectInActivityCollector && ActivityCollector.IsSetUp)
            Dispatcher.Post(() =>
                ActivityCollector.SendUserActivity(message, payload is null ? "{}" : Json.Write(payload))
            );
    }

    /// <summary>Tells who signed in; -1 at logout.</summary>
    public static void SetUserID(int id)
    {
        Held.Of.userId = id;
        if (id <= 0)
            return;
        ReaderSession.ForgetOnEnd(ForgetUser);
        Held.Of.onSetUserId?.Invoke(id);
        Held.Of.onSetUserId = null;
    }

    static void ForgetUser() => SetUserID(-1);

    /// <summary>Before sign-in the event is held back, and only the last one is kept.</summary>
    public static void LogBundleLoading(string entrypoint, string path, string remoteHash, string cacheHash)
    {
        if (Held.Of.userId > 0)
            Send(Held.Of.userId);
        else
            Held.Of.onSetUserId = Send;

        void Send(int id)
        {
            var payload = new BundleLoadPayload(id, entrypoint, path, cacheHash, remoteHash);
            LogMessage("bundle_hash", payload: payload, firebaseParam: Json.Write(payload));
        }
    }

    public static void InitializeComplete() => LogMessage("initialize_complete");

    public static void LoadBundleBegin() => LogMessage("load_bundle_begin");

    public static void LoadBundleComplete() => LogWithExtraReport("load_bundle_complete");

    public static void LoadBundleStartGameFailed() =>
        LogOnce("bundle_start_game_failed", ref Held.Of.trackLoadBundleStartGameFailed);

    /// <summary>Later asset failures no longer count as failures to start.</summary>
    public static void IgnoreTrackLoadBundleStartGameFailed() => Held.Of.trackLoadBundleStartGameFailed = true;

    public static void LoadBundleAfterLoginFailed() =>
        LogOnce("bundle_after_login_failed", ref Held.Of.trackLoadBundleAfterLoginFailed);

    public static void ABTestParam(string paramName) =>
        Log.Info(
            $"AB Test Param (name: {paramName}, value: {ABTestController.Instance?.GetParamValueText(paramName)})"
        );

    static void LogOnce(string message, ref bool logged)
    {
        if (logged)
            return;
        logged = true;
        LogMessage(message);
    }

    // The report service has always received these events twice, and its figures are read that way.
    static void LogWithExtraReport(string message)
    {
        ActivityCollector.SendUserActivity(message);
        LogMessage(message);
    }

    sealed record BundleLoadPayload(
        int user_id,
        string entrypoint,
        string catelog_path,
        string cache_hash,
        string remote_hash
    );

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public int userId = -1;
        public Action<int>? onSetUserId;
        public bool trackLoadBundleStartGameFailed;
        public bool trackLoadBundleAfterLoginFailed;
    }
}
