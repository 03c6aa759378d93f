namespace Talevo.Services.Push;

/// <summary>
/// Receives the device token and push messages, and keeps the signed-in user registered for them; the registration
/// is withdrawn when the reader leaves.
/// </summary>
public sealed class RemoteNotification : Component
{
    public const string NAME = "QOR_REMOTE_NOTIFICATION";

    /// <summary>A push message, in the form in which it reached the app.</summary>
    public interface IPayload;

    /// <summary>A message from the messaging service.</summary>
    public sealed record FirebasePayload(PushMessage e) : IPayload;

    /// <summary>The data of a notification that the device showed.</summary>
    public sealed record AndroidForwardPayload(IReadOnlyDictionary<string, string> data) : IPayload;

    public static event Action<IPayload>? OnRemoteNotificationEventReceived
    {
        add => Held.Of.received += value;
        remove => Held.Of.received -= value;
    }

    /// <summary>A new handler is called at once when the token is already known.</summary>
    public static event Action<string> TokenReceived
    {
        add
        {
            Held.Of.tokenReceived += value;
            if (CurrentDeviceToken is not "")
                value(CurrentDeviceToken);
        }
        remove => Held.Of.tokenReceived -= value;
    }

    public static string CurrentDeviceToken
    {
        get => Held.Of.CurrentDeviceToken;
        private set => Held.Of.CurrentDeviceToken = value;
    }

    public static void Setup(string appId, string? appToken)
    {
        if (Held.Of.registration is not null)
            return;
        Held.Of.registration = new(appId, appToken ?? "");
        ServiceHost.Add(NAME, new RemoteNotification());
        Platform.Push.PayloadForwarded += EventRemoteNotification;
        // The registration that the device keeps from an earlier run is the last reader's from the start.
        ReaderSession.ForgetOnEnd(Logout);
    }

    public static void Login(string username)
    {
        if (Held.Of.registration is null)
            return;
        Held.Of.currentUsername = username;
        Register();
    }

    /// <summary>
    /// Withdraws the device from the reader who leaves, and forgets that reader, so that a token that the device
    /// gets before the next sign-in registers nobody.
    /// </summary>
    public static void Logout()
    {
        if (Held.Of.registration is null)
            return;
        Held.Of.currentUsername = null;
        Held.Of.registration.Withdraw();
    }

    public static void RequestPermission(Action action) => Platform.Push.RequestPermission(action);

    public static void EventRemoteNotification(string payload)
    {
        if (!Json.TryRead(payload, out Dictionary<string, string>? data))
        {
            Log.Warning("FCM forwarded payload is not valid. ignored");
            return;
        }
        OpenLink(data);
        Held.Of.received?.Invoke(new AndroidForwardPayload(data));
    }

    protected override void OnStart()
    {
        Held.Of.registration?.UnregisterIfOwed();
        Platform.Push.RequestToken(token => Log.Info($"firebase token on async: {PushToken.Mask(token)}"));
        Platform.Push.TokenReceived += OnToken;
        Platform.Push.MessageReceived += OnMessage;
    }

    static void OnToken(string token)
    {
        if (token is "")
        {
            Log.Warning("firebase token empty. ignored");
            return;
        }
        Log.Info($"firebase token on event: {PushToken.Mask(token)}");
        CurrentDeviceToken = token;
        Held.Of.tokenReceived?.Invoke(token);
        Register();
    }

    static void OnMessage(PushMessage message)
    {
        if (message.Opened)
            OpenLink(message.Data);
        Held.Of.received?.Invoke(new FirebasePayload(message));
    }

    static void OpenLink(IReadOnlyDictionary<string, string> data)
    {
        if (data.TryGetValue("url", out var url))
            OpenUrlExtension.OpenUrl(url);
    }

    static void Register()
    {
        if (Held.Of.currentUsername is not { } user || CurrentDeviceToken is "")
            return;
        Held.Of.registration?.Register(user, CurrentDeviceToken, () => Held.Of.currentUsername == user);
    }

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public Action<IPayload>? received;

        public PushRegistration? registration;
        public string? currentUsername;
        public Action<string>? tokenReceived;
        public string CurrentDeviceToken = "";
    }
}
