namespace Talevo.Services.Push;

/// <summary>The push-messaging service; its events and answers come on the main thread.</summary>
public interface IPushMessaging
{
    /// <summary>The device's token, once it is known and whenever it changes.</summary>
    event Action<string>? TokenReceived;

    event Action<PushMessage>? MessageReceived;

    /// <summary>The data, as a JSON object of texts, of a notification that the device showed on the app's behalf.</summary>
    event Action<string>? PayloadForwarded;

    void RequestToken(Action<string> answer);

    void RequestPermission(Action completed);

    void Subscribe(string topic);

    void Unsubscribe(string topic);
}

/// <summary>A push message, and whether the reader opened it.</summary>
public sealed record PushMessage(IReadOnlyDictionary<string, string> Data, bool Opened);
