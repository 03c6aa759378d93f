using System.Collections.Immutable;
using System.Runtime.CompilerServices;

namespace Talevo.Sandbox.Topics;

/// <summary>Holds the topics and runs their handlers, one transaction at a time.</summary>
sealed class Backend(SandboxServer server) : IDisposable
{
    /// <summary>An error's way back: sign in again to the same frontend.</summary>
    const uint ToFrontend = 0;

    readonly Lock turn = new();
    readonly Dictionary<Type, Topic> topics = [];
    readonly Dictionary<Type, Handler> handlers = [];
    readonly ConditionalWeakTable<IRequest, object> prepared = [];
    readonly SemaphoreSlim slowTurns = new(server.Options.SlowWorkers);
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

    /// <summary>Whether this thread is in a transaction, which every other request waits for.</summary>
    public static bool InTransaction => depth > 0;

    [ThreadStatic]
    static int depth;

    // The connection whose request this thread is handling, to which what the handler logs is charged.
    [ThreadStatic]
    static Session? serving;

    public void AddHandler<T>(Action<Session, T> handle, bool needsReader) =>
        AddHandler<T, object?>(null, (session, request, _) => handle(session, request), needsReader);

    /// <param name="prepare">Runs outside any transaction, side by side with other requests, for slow work.</param>
    public void AddHandler<T, TPrepared>(
        Func<T, TPrepared>? prepare,
        Action<Session, T, TPrepared> handle,
        bool needsReader
    )
    {
        var handler = new Handler(
            needsReader,
            prepare is null ? null : request => prepare((T)request),
            (session, request, ready) => handle(session, (T)request, (TPrepared)ready!)
        );
        if (!handlers.TryAdd(typeof(T), handler))
            throw new InvalidOperationException($"Two topics handle the request {typeof(T).Name}.");
    }

    /// <summary>
    /// Does the slow part of a request before it takes its turn. Only a few run at once, and the rest wait without a
    /// thread, so that a crowd of them leaves threads for everyone else.
    /// </summary>
    public async ValueTask Prepare(Session session, IRequest request)
    {
        if (handlers.GetValueOrDefault(request.GetType())?.Prepare is not { } prepare)
            return;
        await slowTurns.WaitAsync();
        try
        {
            prepared.AddOrUpdate(request, new Prepared(prepare(request)));
        }
        catch (Exception fault)
        {
            LogFault(request.GetType().Name, fault, session);
        }
        finally
        {
            slowTurns.Release();
        }
    }

    public void AddListener<T>(Action<T> handle) =>
        listeners.Add(happened =>
        {
            if (happened is T matching)
                handle(matching);
        });

    public void Raise(IEvent happened) => listeners.ForEach(listener => listener(happened));

    public void Add(Session session) => ImmutableInterlocked.Update(ref sessions, all => all.Add(session));

    public void Remove(Session session)
    {
        if (!ImmutableInterlocked.Update(ref sessions, all => all.Remove(session)))
            return;
        Raise(new ConnectionClosed(session));
        EndLog(session);
    }

    /// <param name="fail">Fails the handler after its work, as a full disk would at the commit: nothing of it is kept.</param>
    public void Handle(Session session, IRequest request, bool fail = false)
    {
        var name = request.GetType().Name;
        var outer = serving;
        serving = session;
        try
        {
            if (!handlers.TryGetValue(request.GetType(), out var handler))
                Log($"{name} gets no answer");
            else if (handler.NeedsReader && !session.IsSignedIn)
                Log($"{name} came before signing in");
            else
            {
                var ready = Ready(handler, request);
                Transact(() =>
                {
                    handler.Handle(session, request, ready);
                    if (fail)
                        throw new IOException("disk I/O error");
                });
            }
        }
        catch (Exception fault)
        {
            LogFault(name, fault);
            Refuse(session);
        }
        finally
        {
            serving = outer;
        }
    }

    // A request that failed is answered all the same, so that the app does not wait for ever: with the error that
    // ends a connection, whose dialog offers to sign in again.
    void Refuse(Session session)
    {
        if (!Store.IsOpen)
            return;
        session.Send(Responses.Error("unknown_error", "", ToFrontend));
        session.Close();
    }

    // What was prepared holds secrets, such as a new password, so it is let go once used. A request that did not
    // come through a connection's reader is prepared here.
    object? Ready(Handler handler, IRequest request)
    {
        if (handler.Prepare is null)
            return null;
        if (!prepared.TryGetValue(request, out var found))
            return handler.Prepare(request);
        prepared.Remove(request);
        return ((Prepared)found).Value;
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
            depth++;
            T result;
            try
            {
                result = Store.Transact(work);
            }
            finally
            {
                depth--;
            }
            afterCommit.ForEach(action => action());
            return result;
        }
    }

    /// <summary>Holds an effect back until this thread's transaction is safe on disk; without one it runs at once.</summary>
    public void AfterCommit(Action effect) => Transact(() => afterCommit.Add(effect));

    /// <summary>
    /// Takes a note for the developer. What a connection causes, by a request that it sent or as here, counts against
    /// its peer's budget of lines.
    /// </summary>
    public void Log(string note, Session? cause = null) =>
        Write($"[Sandbox] {note}", LineKind.Note, (cause ?? serving)?.LogBudget);

    /// <summary>Takes a note that a peer causes without a connection, such as one it is refused.</summary>
    public void Log(string note, LogBudget budget) => Write($"[Sandbox] {note}", LineKind.Note, budget);

    /// <summary>Notes a request that could not be read, which the count of lines left out tells as a fault.</summary>
    public void LogUnread(Session session) =>
        Write("[Sandbox] A request could not be read", LineKind.Unread, session.LogBudget);

    public void LogFault(string what, Exception fault, Session? cause = null)
    {
        // A request that was on its way when the sandbox closed finds the store gone.
        if (Store.IsOpen)
            Write($"[Sandbox] {what} failed: {fault}", LineKind.Error, (cause ?? serving)?.LogBudget);
    }

    /// <summary>Tells how many of a budget's lines were left out, as one of its connections closes.</summary>
    public void EndLog(Session session)
    {
        if (session.LogBudget.End(server.Options.Clock.GetUtcNow()) is { } left)
            Tell(session.LogBudget, left);
    }

    /// <summary>Tells how many of a budget's lines were left out that are not told yet, as the sandbox stops.</summary>
    public void FlushLog(LogBudget budget)
    {
        if (budget.Flush() is { } left)
            Tell(budget, left);
    }

    void Write(string line, LineKind kind, LogBudget? budget)
    {
        if (budget is not null)
        {
            var admitted = budget.Admit(server.Options.Clock.GetUtcNow(), kind, out var told);
            if (told is { } left)
                Tell(budget, left);
            if (!admitted)
                return;
        }
        (kind == LineKind.Error ? server.Options.LogError : server.Options.Log)?.Invoke(line);
    }

    void Tell(LogBudget budget, LeftOut left)
    {
        var faults = (left.Unread, left.Errors) switch
        {
            (0, 0) => "",
            (var unread, 0) => $", {unread} of them requests that could not be read,",
            (0, var errors) => $", {errors} of them errors,",
            (var unread, var errors) => $", {unread} of them requests that could not be read and {errors} errors,",
        };
        var line =
            $"[Sandbox] {left.Lines} more lines of {budget.Whose}{faults} from {left.First.ToLocalTime():HH:mm:ss.fff} to {left.Last.ToLocalTime():HH:mm:ss.fff} were left out";
        (left.Errors > 0 ? server.Options.LogError : server.Options.Log)?.Invoke(line);
    }

    public void Dispose()
    {
        opened.TrySetCanceled();
        lock (turn)
            Store.Dispose();
    }

    sealed record Handler(
        bool NeedsReader,
        Func<IRequest, object?>? Prepare,
        Action<Session, IRequest, object?> Handle
    );

    sealed record Prepared(object? Value);
}
