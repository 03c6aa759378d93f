namespace Talevo.Services.Push;

/// <summary>Receives the device token and push messages, and keeps the signed-in user registered for them.</summary>
public sealed class RemoteNotification : Component
{
    public const string NAME = "QOR_REMOTE_NOTIFICATION";

    static PushRegistration? registration;
    static string? currentUsername;
    static Action<string>? tokenReceived;

    /// <summary>A push message, in the form in which it reached the app.</summary>
    public interface IPayload;

    /// <summary>A message from the messaging service.</summary>
    public sealed record FirebasePayload(PushMessage e) : IPayload;

    /// <summary>The data of a notification that the device showed.</summary>
    public sealed record AndroidForwardPayload(IReadOnlyDictionary<string, string> data) : IPayload;

    public static event Action<IPayload>? OnRemoteNotificationEventReceived;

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

    public static string CurrentDeviceToken { get; private set; } = "";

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
        OnRemoteNotificationEventReceived?.Invoke(new AndroidForwardPayload(data));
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
        OnRemoteNotificationEventReceived?.Invoke(new FirebasePayload(message));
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
}
