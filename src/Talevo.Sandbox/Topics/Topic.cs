using System.Net.WebSockets;
using YamlDotNet.RepresentationModel;

namespace Talevo.Sandbox.Topics;

/// <summary>One area of the servers' behaviour, with its tables, handlers and routes; subclasses are found by themselves.</summary>
public abstract class Topic
{
    internal Backend Backend { private get; set; } = null!;

    /// <summary>Statements that make the topic's tables unless they exist.</summary>
    protected internal virtual string Tables => "";

    /// <summary>Topics with a lower number hear of an event first; equal ones go by name.</summary>
    protected internal virtual int Order => 0;

    /// <summary>The options and the addresses; the ports are not known yet during <see cref="Register"/>.</summary>
    protected SandboxServer Server => Backend.Server;

    protected Store Db => Backend.Store;

    protected DateTimeOffset Now => Server.Options.Clock.GetUtcNow();

    /// <summary>Declares what the topic answers. It runs while the sandbox starts, so it does no real work.</summary>
    protected internal virtual void Register() { }

    /// <summary>Handles a request of a signed-in reader; on other connections it is ignored.</summary>
    protected void On<T>(Action<Session, T> handle)
        where T : IRequest => Backend.AddHandler(handle, needsReader: true);

    /// <summary>Handles a request on any connection.</summary>
    protected void OnAnonymous<T>(Action<Session, T> handle)
        where T : IRequest => Backend.AddHandler(handle, needsReader: false);

    /// <summary>
    /// Handles a request on any connection in two steps: <paramref name="prepare"/> does slow work such as hashing a
    /// password outside any transaction, side by side with other requests, and may open short ones of its own with
    /// <see cref="Transact"/>; <paramref name="handle"/> then runs as the request's transaction with what it made.
    /// </summary>
    protected void OnAnonymous<T, TPrepared>(Func<T, TPrepared> prepare, Action<Session, T, TPrepared> handle)
        where T : IRequest => Backend.AddHandler(prepare, handle, needsReader: false);

    /// <summary>Handles an event inside the transaction that raised it.</summary>
    protected void When<T>(Action<T> handle)
        where T : IEvent => Backend.AddListener(handle);

    protected void Raise(IEvent happened) => Backend.Raise(happened);

    /// <summary>Answers GET calls, each as one transaction. A pattern may hold "{name}" and end in "{*rest}".</summary>
    protected void Get(string pattern, Func<WebCall, WebReply> answer) => AddRoute("GET", pattern, answer);

    /// <summary>Answers POST calls, each as one transaction.</summary>
    protected void Post(string pattern, Func<WebCall, WebReply> answer) => AddRoute("POST", pattern, answer);

    /// <summary>
    /// Answers calls outside any transaction and side by side: GET calls for files and pages that need no table, or
    /// calls that do slow work such as hashing a password and open short transactions with <see cref="Transact"/>.
    /// </summary>
    protected void Serve(string pattern, Func<WebCall, WebReply> answer, string method = "GET") =>
        Backend.Routes.Add(new(method, pattern) { Answer = answer });

    /// <summary>Takes WebSocket connections; <paramref name="talk"/> runs outside any transaction until the talk is over.</summary>
    protected void Listen(string pattern, Func<WebSocket, CancellationToken, Task> talk) =>
        Backend.Routes.Add(new("GET", pattern) { Talk = talk });

    /// <summary>Runs work as one transaction, or as part of the one that this thread is in.</summary>
    protected void Transact(Action work) => Backend.Transact(work);

    /// <inheritdoc cref="Transact(Action)"/>
    protected T Transact<T>(Func<T> work) => Backend.Transact(work);

    protected T Use<T>()
        where T : Topic => Backend.Use<T>();

    /// <summary>The open connections on which a reader is signed in.</summary>
    protected IEnumerable<Session> SessionsOf(uint readerId) =>
        Backend.Sessions.Where(session => session.IsSignedIn && session.ReaderId == readerId);

    /// <summary>Sends messages to a reader, on every connection that is signed in as that reader.</summary>
    protected void Send(uint readerId, params PacketWriter[] responses)
    {
        foreach (var session in SessionsOf(readerId))
            session.Send(responses);
    }

    /// <summary>A countdown as messages carry it: rounded up, so that it never ends early, and 0 when over.</summary>
    protected ulong SecondsUntil(DateTimeOffset? end) =>
        end > Now ? (ulong)Math.Ceiling((end.Value - Now).TotalSeconds) : 0;

    /// <summary>The rows of one of the app's configuration tables, so that both sides go by the same numbers.</summary>
    protected IList<YamlNode> Table(string name) =>
        YamlReading.Load(Path.Combine(Server.Options.Samples, "app", "configs", $"{name}.yaml")).Items;

    protected void Log(string note) => Backend.Log(note);

    void AddRoute(string method, string pattern, Func<WebCall, WebReply> answer) =>
        Backend.Routes.Add(new(method, pattern) { Answer = call => Backend.Transact(() => answer(call)) });
}
