using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Talevo.Sandbox.Sockets;

/// <summary>The TCP side: takes connections and passes their requests to the topics.</summary>
sealed class GameServer(Backend backend, int port) : IDisposable
{
    readonly ServerPort port = new(port);
    readonly Lock gate = new();
    readonly ConcurrentDictionary<Type, Action<Session, IRequest>> interceptors = new();
    readonly ConcurrentDictionary<Type, Action<Session, IRequest>> standing = new();
    readonly Dictionary<IPAddress, int> openByPeer = [];

    // Kept for the sandbox's life, so that a peer that reconnects finds its budget as it left it.
    readonly Dictionary<IPAddress, LogBudget> logBudgets = [];
    Queue<(Session, IRequest)>? held;
    Socket? listener;
    bool listening;
    volatile bool turningAway;
    int turnedAway;

    public int Port => port.Number;

    public History<IRequest> History { get; } = new(backend.Server.Options.HistoryBytes);

    /// <summary>How many connections have been closed as soon as they were taken.</summary>
    public int TurnedAway => Volatile.Read(ref turnedAway);

    /// <summary>Closes each new connection as soon as it is taken, the app's own too, until told otherwise.</summary>
    public void TurnAway(bool on) => turningAway = on;

    public void Start()
    {
        if (listening)
            return;
        var socket = listener = port.Listen();
        listening = true;
        _ = Task.Run(() => AcceptAll(socket));
    }

    /// <summary>Closes every connection; once it returns, new ones are refused.</summary>
    public void Stop()
    {
        listening = false;
        listener = null;
        port.Stop();
        DropConnections();
    }

    public void DropConnections()
    {
        foreach (var session in backend.Sessions)
            session.StopSending();
    }

    public void FallSilent()
    {
        foreach (var session in backend.Sessions)
            session.FallSilent();
    }

    /// <summary>Stands in for the handler of the next such request; <see cref="IRequest"/> means any.</summary>
    public void Intercept<T>(Action<Session, IRequest> interceptor) => interceptors[typeof(T)] = interceptor;

    /// <summary>Stands in for the handler of every such request, until <see cref="ForgetStanding"/>.</summary>
    public void InterceptEach<T>(Action<Session, IRequest> interceptor) => standing[typeof(T)] = interceptor;

    public void ForgetStanding() => standing.Clear();

    /// <summary>Lets every request that an interceptor still waits for reach its handler again.</summary>
    public void ForgetInterceptors() => interceptors.Clear();

    public void Freeze()
    {
        lock (gate)
            held ??= [];
    }

    public void Thaw()
    {
        lock (gate)
        {
            foreach (var (session, request) in Interlocked.Exchange(ref held, null) ?? [])
                Dispatch(session, request);
        }
    }

    public void Dispose()
    {
        listening = false;
        listener = null;
        port.Dispose();
        DropConnections();
        lock (logBudgets)
        {
            foreach (var budget in logBudgets.Values)
                backend.FlushLog(budget);
        }
    }

    async Task AcceptAll(Socket socket)
    {
        while (socket == listener)
        {
            try
            {
                var accepted = await socket.AcceptAsync();
                _ = Task.Run(() => Admit(accepted));
            }
            catch (Exception e) when (e is SocketException or IOException or ObjectDisposedException)
            {
                // The listener was closed, or the client left before it was accepted.
            }
        }
        if (!listening)
            DropConnections();
    }

    /// <summary>Serves a connection, unless its peer already has as many open as one may; the app's own always.</summary>
    async Task Admit(Socket accepted)
    {
        var own = OwnProcess.Holds(accepted);
        var peer = own ? null : PeerOf(accepted);
        if (!listening)
        {
            // Stopped while this one was being looked at.
            accepted.Dispose();
            return;
        }
        if (turningAway)
        {
            Interlocked.Increment(ref turnedAway);
            accepted.Dispose();
            return;
        }
        // A peer's lines share one budget, whether its connections are served or refused.
        if (peer is not null && !Enter(peer))
        {
            backend.Log("A connection is refused: its peer has as many open as one may", LogBudgetOf(peer));
            accepted.Dispose();
            return;
        }
        // The place is free again before the connection stops being counted, so that whoever sees it gone may take it.
        var free = peer is null ? null : Once(() => Leave(peer));
        try
        {
            await new Session(backend, accepted, own, free, peer is null ? null : LogBudgetOf(peer)).Run(Receive);
        }
        catch (Exception e) when (e is SocketException or IOException or ObjectDisposedException)
        {
            // The peer left before it was served.
            accepted.Dispose();
        }
        finally
        {
            free?.Invoke();
        }
    }

    static Action Once(Action action)
    {
        var done = 0;
        return () =>
        {
            if (Interlocked.Exchange(ref done, 1) == 0)
                action();
        };
    }

    // Every address of this machine is one peer: a program may connect from any of them.
    static IPAddress PeerOf(Socket accepted) =>
        accepted.RemoteEndPoint is IPEndPoint { Address: var address } && !IPAddress.IsLoopback(address)
            ? address
            : IPAddress.Loopback;

    LogBudget LogBudgetOf(IPAddress peer)
    {
        lock (logBudgets)
        {
            if (!logBudgets.TryGetValue(peer, out var budget))
            {
                var whose = peer.Equals(IPAddress.Loopback) ? "other programs on this machine" : $"the peer {peer}";
                logBudgets[peer] = budget = new(
                    backend.Server.Options.MostLogLinesPerMinute,
                    shared: true,
                    () => whose
                );
            }
            return budget;
        }
    }

    bool Enter(IPAddress peer)
    {
        lock (openByPeer)
        {
            var open = openByPeer.GetValueOrDefault(peer);
            if (open >= backend.Server.Options.MostConnectionsPerPeer)
                return false;
            openByPeer[peer] = open + 1;
            return true;
        }
    }

    void Leave(IPAddress peer)
    {
        lock (openByPeer)
        {
            if (--openByPeer[peer] == 0)
                openByPeer.Remove(peer);
        }
    }

    async Task Receive(Session session, PacketReader message)
    {
        if (session.IsDeaf)
            return;
        // Read, its texts take two bytes a letter, which is about what Thai takes on the wire.
        var size = message.Remaining + 64;
        if (Parse(message) is not { } request)
        {
            backend.LogUnread(session);
            return;
        }

        // Outside the gate, so that one connection's slow work holds no other back.
        await backend.Prepare(session, request);
        lock (gate)
        {
            if (held is null)
                Dispatch(session, request);
            else
                held.Enqueue((session, request));
            // Last, so that whoever sees a request here also sees what it did.
            History.Add(request, size);
        }
    }

    void Dispatch(Session session, IRequest request)
    {
        if (
            !interceptors.TryRemove(request.GetType(), out var handle)
            && !interceptors.TryRemove(typeof(IRequest), out handle)
            && !standing.TryGetValue(request.GetType(), out handle)
        )
            handle = (session, request) => backend.Handle(session, request);
        handle(session, request);
    }

    static IRequest? Parse(PacketReader message)
    {
        try
        {
            return RequestParser.Parse(message);
        }
        catch (IndexOutOfRangeException)
        {
            return null;
        }
    }
}
