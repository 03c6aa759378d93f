namespace Talevo.Services.Push;

/// <summary>The app's identity at the push-registration service.</summary>
public sealed record FirebaseNotificationArgs(
    string appid,
    string client_token,
    string? web_key = null,
    string? web_url = null
);

/// <summary>The app's front to push messages: set-up, the signed-in user and one listener.</summary>
public static class FirebaseNotification
{
    public static void Setup(FirebaseNotificationArgs args, Action<RemoteNotification.IPayload>? listener = null)
    {
        RemoteNotification.Setup(args.appid, args.client_token);
        // The device keeps the story topics of the last reader from one run to the next.
        ReaderSession.ForgetOnEnd(StoryPushNotificationHelper.ClearSubscribedStory);
        RemoteNotification.OnRemoteNotificationEventReceived -= OnMessage;
        RemoteNotification.OnRemoteNotificationEventReceived += OnMessage;
        SetListener(listener);
    }

    public static void SetListener(Action<RemoteNotification.IPayload>? value) => Held.Of.listener = value;

    public static void RemoteNotifyLogin(string user) => RemoteNotification.Login(user);

    static void OnMessage(RemoteNotification.IPayload payload) => Held.Of.listener?.Invoke(payload);

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public Action<RemoteNotification.IPayload>? listener;
    }
}
