using System.Security.Cryptography;
using Talevo.Services;
using Talevo.Services.Push;

namespace Talevo.Desktop.Services;

/// <summary>Push messaging without a carrier: token and topics live in the profile, and messages are delivered by hand.</summary>
public sealed class LocalPush(string path) : IPushMessaging
{
    readonly JsonFile<Subscriber> subscriber = new(path);

    public event Action<string>? TokenReceived;
    public event Action<PushMessage>? MessageReceived;
    public event Action<string>? PayloadForwarded;

    public IReadOnlySet<string> Topics => subscriber.Value.Topics;

    /// <summary>The token is announced with the answer, by when whoever asked has had time to subscribe.</summary>
    public void RequestToken(Action<string> answer)
    {
        if (subscriber.Value.Token is not { } token)
        {
            subscriber.Value.Token = token = NewToken();
            subscriber.Save();
        }
        Dispatcher.Post(() =>
        {
            answer(token);
            TokenReceived?.Invoke(token);
        });
    }

    /// <summary>Gives the device a new token and announces it, as the carrier does when the old one lapses; from any thread.</summary>
    public void RenewToken() =>
        Dispatcher.Post(() =>
        {
            var token = subscriber.Value.Token = NewToken();
            subscriber.Save();
            TokenReceived?.Invoke(token);
        });

    public void RequestPermission(Action completed) => Dispatcher.Post(completed);

    public void Subscribe(string topic)
    {
        if (subscriber.Value.Topics.Add(topic))
            subscriber.Save();
    }

    public void Unsubscribe(string topic)
    {
        if (subscriber.Value.Topics.Remove(topic))
            subscriber.Save();
    }

    /// <summary>Delivers a message to the running app, from any thread.</summary>
    public void Deliver(PushMessage message) => Dispatcher.Post(() => MessageReceived?.Invoke(message));

    /// <summary>Delivers the data of a notification that was opened outside the app, from any thread.</summary>
    public void Forward(IReadOnlyDictionary<string, string> data) =>
        Dispatcher.Post(() => PayloadForwarded?.Invoke(Json.Write(data)));

    static string NewToken() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    sealed class Subscriber
    {
        public string? Token { get; set; }
        public SortedSet<string> Topics
        {
            get;
            init => field = value ?? [];
        } = [];
    }
}
