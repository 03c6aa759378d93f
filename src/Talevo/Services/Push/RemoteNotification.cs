namespace Talevo.Services.Push;

/// <summary>Receives the device token and push messages, and keeps the signed-in user registered for them.</summary>
public sealed class RemoteNotification : Component
{
    public const string NAME = "QOR_REMOTE_NOTIFICATION";

    static PushRegistration? registration
    {
        get => Kept.Of.registration;
        set => Kept.Of.registration = value;
    }
    static string? currentUsername
    {
        get => Kept.Of.currentUsername;
        set => Kept.Of.currentUsername = value;
    }
    static Action<string>? tokenReceived
    {
        get => Kept.Of.tokenReceived;
        set => Kept.Of.tokenReceived = value;
    }

    /// <summary>A push message, in the form in which it reached the app.</summary>
    public interface IPayload;

    /// <summary>A message from the messaging service.</summary>
    public sealed record FirebasePayload(PushMessage e) : IPayload;

    /// <summary>The data of a notification that the device showed.</summary>
    public sealed record AndroidForwardPayload(IReadOnlyDictionary<string, string> data) : IPayload;

    public static event Action<IPayload>? OnRemoteNotificationEventReceived
    {
        add => Kept.Of.received += value;
        remove => Kept.Of.received -= value;
    }

    /// <summary>A new handler is called at once when the token is already known.</summary>
    public static event Action<string> TokenReceived
    {
        add
        {
            tokenReceived += value;
            if (CurrentDeviceToken is not "")
                value(CurrentDeviceToken);
        }
        remove => tokenReceived -= value;
    }

    public static string CurrentDeviceToken
    {
        get => Kept.Of.CurrentDeviceToken;
        private set => Kept.Of.CurrentDeviceToken = value;
    }

    public static void Setup(string appId, string? appToken)
    {
        if (registration is not null)
            return;
        registration = new(appId, appToken ?? "");
        ServiceHost.Add(NAME, new RemoteNotification());
        Platform.Push.PayloadForwarded += EventRemoteNotification;
    }

    public static void Login(string username)
    {
        if (registration is null)
            return;
        currentUsername = username;
        Register();
    }

    public static void Logout() => registration?.Withdraw();

    public static void RequestPermission(Action action) => Platform.Push.RequestPermission(action);

    public static void EventRemoteNotification(string payload)
    {
        if (!Json.TryRead(payload, out Dictionary<string, string>? data))
        {
            Log.Warning("FCM forwarded payload is not valid. ignored");
            return;
        }
        OpenLink(data);
        Kept.Of.received?.Invoke(new AndroidForwardPayload(data));
    }

    protected override void OnStart()
    {
        registration?.UnregisterIfOwed();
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
        tokenReceived?.Invoke(token);
        Register();
    }

    static void OnMessage(PushMessage message)
    {
        if (message.Opened)
            OpenLink(message.Data);
        Kept.Of.received?.Invoke(new FirebasePayload(message));
    }

    static void OpenLink(IReadOnlyDictionary<string, string> data)
    {
        if (data.TryGetValue("url", out var url))
            OpenUrlExtension.OpenUrl(url);
    }

    static void Register()
    {
        if (currentUsername is not null && CurrentDeviceToken is not "")
            registration?.Register(currentUsername, CurrentDeviceToken);
    }

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Kept
    {
        public static Kept Of => World.Current.Service<Kept>();

        public Action<IPayload>? received;

        public PushRegistration? registration;
        public string? currentUsername;
        public Action<string>? tokenReceived;
        public string CurrentDeviceToken = "";
    }
}
