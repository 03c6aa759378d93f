using System.Collections.Immutable;

namespace Talevo.Sandbox.Topics;

/// <summary>Holds the topics and runs their handlers, one transaction at a time.</summary>
sealed class Backend(SandboxServer server) : IDisposable
{
    readonly Lock turn = new();
    readonly Dictionary<Type, Topic> topics = [];
    readonly Dictionary<Type, (bool NeedsReader, Action<Session, IRequest> Handle)> handlers = [];
    readonly List<Action<IEvent>> listeners = [];
    readonly List<Action> afterCommit = [];
    readonly TaskCompletionSource opened = new(TaskCreationOptions.RunContinuationsAsynchronously);
    ImmutableList<Session> sessions = [];

    public SandboxServer Server => server;

    public Store Store { get; } = new(Path.Combine(server.Options.DataFolder, "sandbox.db"));

    public List<Route> Routes { get; } = [];

    /// <summary>Completes when every topic has registered.</summary>
    public Task Opened => opened.Task;

    /// <summary>The open game connections, oldest first.</summary>
    public IReadOnlyList<Session> Sessions => sessions;

    public void Open()
    {
        var found = typeof(Topic)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Topic)) && !type.IsAbstract)
            .Select(type => (Topic)Activator.CreateInstance(type)!)
            .OrderBy(topic => topic.Order)
            .ThenBy(topic => topic.GetType().Name, StringComparer.Ordinal)
            .ToList();
        foreach (var topic in found)
        {
            topic.Backend = this;
            topics.Add(topic.GetType(), topic);
        }
        Store.Open(found.Select(topic => topic.Tables));
        found.ForEach(topic => topic.Register());
        opened.SetResult();
    }

    public T Use<T>()
        where T : Topic => (T)topics[typeof(T)];

    public void AddHandler<T>(Action<Session, T> handle, bool needsReader)
    {
        if (!handlers.TryAdd(typeof(T), (needsReader, (session, request) => handle(session, (T)request))))
            throw new InvalidOperationException($"Two topics handle the request {typeof(T).Name}.");
    }

    public void AddListener<T>(Action<T> handle) =>
        listeners.Add(happened =>
        {
            if (happened is T matching)
                handle(matching);
        });

    public void Raise(IEvent happened) => listeners.ForEach(listener => listener(happened));

    public void Add(Session session) => ImmutableInterlocked.Update(ref sessions, all => all.Add(session));

    public void Remove(Session session) => ImmutableInterlocked.Update(ref sessions, all => all.Remove(session));

    public void Handle(Session session, IRequest request)
    {
        var name = request.GetType().Name;
        try
        {
            if (!handlers.TryGetValue(request.GetType(), out var handler))
                Log($"{name} gets no answer");
            else if (handler.NeedsReader && !session.IsSignedIn)
                Log($"{name} came before signing in");
            else
                Transact(() => handler.Handle(session, request));
        }
        catch (Exception fault)
        {
            LogFault(name, fault);
        }
    }

    public void Transact(Action work) =>
        Transact(() =>
        {
            work();
            return true;
        });

    public T Transact<T>(Func<T> work)
    {
        if (turn.IsHeldByCurrentThread)
            return work();

        lock (turn)
        {
            afterCommit.Clear();
            var result = Store.Transact(work);
            afterCommit.ForEach(action => action());
            return result;
        }
    }

    /// <summary>Holds an effect back until this thread's transaction is safe on disk; without one it runs at once.</summary>
    public void AfterCommit(Action effect) => Transact(() => afterCommit.Add(effect));

    public void Log(string note) => server.Options.Log?.Invoke($"[Sandbox] {note}");

    public void LogFault(string what, Exception fault)
    {
        // A request that was on its way when the sandbox closed finds the store gone.
        if (Store.IsOpen)
            server.Options.LogError?.Invoke($"[Sandbox] {what} failed: {fault}");
    }

    public void Dispose()
    {
        opened.TrySetCanceled();
        lock (turn)
            Store.Dispose();
    }
}
