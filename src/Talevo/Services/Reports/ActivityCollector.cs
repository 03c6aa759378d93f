namespace Talevo.Services.Reports;

/// <summary>Sends one small report per user activity to the activity service, without queue or retry.</summary>
public static class ActivityCollector
{
    static ActivitySubmitter Submitter =>
        Held.Of.submitter ?? throw new InvalidOperationException("ActivityCollector Not Initial [call Setup() first]");

    public static bool IsSetUp => Held.Of.submitter is not null;

    /// <summary>Only the first call counts.</summary>
    public static void Setup(string appName, string appVersion, string clientId) =>
        Held.Of.submitter ??= ServiceHost.Add(
            "QOR-Activity-Collector",
            new ActivitySubmitter
            {
                AppName = appName,
                AppVersion = appVersion,
                DeviceId = clientId,
            }
        );

    public static void SetUsername(string username)
    {
        Submitter.UserName = username;
        ReaderSession.ForgetOnEnd(ForgetUsername);
    }

    // Activity after the reader has left is the device's.
    static void ForgetUsername() => Submitter.UserName = "";

    public static void SendUserActivity(string eventName, object payload) =>
        SendUserActivity(eventName, Json.Write(payload));

    /// <param name="payload">JSON, which travels as a text.</param>
    public static void SendUserActivity(string eventName, string payload = "{}") =>
        Submitter.Submit(eventName, payload);

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public ActivitySubmitter? submitter;
    }
}
