using System.Net.Sockets;
using System.Threading.Channels;

namespace Talevo.Sandbox.Sockets;

/// <summary>One game connection, and the reader who has signed in on it.</summary>
public sealed class Session
{
    readonly Backend backend;
    readonly NetworkStream stream;
    readonly Channel<(byte[] Bytes, Receipt? Receipt)> outbox = Channel.CreateUnbounded<(byte[], Receipt?)>();
    readonly Dictionary<Type, object> states = [];
    readonly Action? stopping;
    uint? readerId;
    long unsent;
    bool muted;
    volatile bool stopped;
    volatile bool deaf;

    /// <param name="stopping">Runs as the connection stops, before it is no longer counted; maybe more than once.</param>
    /// <param name="logBudget">The budget of lines of the connection's peer; the connection's own when left out.</param>
    internal Session(
        Backend backend,
        Socket socket,
        bool fromOwnProcess,
        Action? stopping = null,
        LogBudget? logBudget = null
    )
    {
        this.backend = backend;
        this.stopping = stopping;
        socket.NoDelay = true;
        IsFromOwnProcess = fromOwnProcess;
        LogBudget = logBudget ?? new(backend.Server.Options.MostLogLinesPerMinute, shared: false, Whose);
        stream = new(socket, ownsSocket: true);
    }

    /// <summary>
    /// How many more lines this connection may add to the log, shared with the other connections of its peer; one of the
    /// sandbox's own process has a budget of its own.
    /// </summary>
    internal LogBudget LogBudget { get; }

    /// <summary>Whether the peer runs in the sandbox's own process, as the app does that started it.</summary>
    public bool IsFromOwnProcess { get; }

    public bool IsSignedIn => readerId is not null;

    public uint ReaderId => readerId ?? throw new InvalidOperationException("Nobody is signed in on this connection.");

    /// <summary>Nothing more will leave on this connection.</summary>
    internal bool IsCut => muted || stopped;

    string Whose() => $"a connection ({(readerId is { } reader ? $"reader {reader}" : "nobody signed in")})";

    /// <summary>Makes this the reader's connection and has every topic send its state; send the user data first.</summary>
    public void SignIn(uint reader)
    {
        readerId = reader;
        states.Clear();
        backend.Raise(new SignedIn(this));
    }

    /// <summary>Forgets the reader and leaves the connection open.</summary>
    public void SignOut() => readerId = null;

    /// <summary>What a topic remembers for the life of this sign-in, such as a page number.</summary>
    public T State<T>()
        where T : class, new() => (T)(states.GetValueOrDefault(typeof(T)) ?? (states[typeof(T)] = new T()));

    /// <summary>Sends messages built with <see cref="Responses"/> once the transaction has committed.</summary>
    public void Send(params PacketWriter[] responses)
    {
        foreach (var response in responses)
            SendBytes(Frame.Of(response));
    }

    /// <summary>Sends a message whose loss has to be made good after a reconnect.</summary>
    public Receipt SendTracked(PacketWriter response)
    {
        var receipt = new Receipt(this);
        SendBytes(Frame.Of(response), receipt);
        return receipt;
    }

    /// <summary>Closes the connection after what has been sent so far.</summary>
    public void Close() => backend.AfterCommit(StopSending);

    /// <param name="bounded">False for what a test pushes, which may flood on purpose.</param>
    internal void SendBytes(byte[] bytes, Receipt? receipt = null, bool bounded = true)
    {
        if (!muted)
            backend.AfterCommit(() => Enqueue(bytes, receipt, bounded));
    }

    // A peer that sends and never reads would have its answers pile up here without end.
    void Enqueue(byte[] bytes, Receipt? receipt, bool bounded)
    {
        if (stopped)
            return;
        var waiting = Interlocked.Add(ref unsent, bytes.Length);
        if (bounded && waiting > backend.Server.Options.MostUnsentBytes)
        {
            backend.Log($"A connection that does not read is dropped, with {waiting} bytes unsent", this);
            Drop();
        }
        else if (!outbox.Writer.TryWrite((bytes, receipt)))
            Interlocked.Add(ref unsent, -bytes.Length);
    }

    /// <summary>Closes the connection at once, whatever is still to be sent.</summary>
    void Drop()
    {
        StopSending();
        while (outbox.Reader.TryRead(out _)) { }
        // The write that waits for the peer to read ends with the socket.
        stream.Dispose();
    }

    /// <summary>Loses everything that is sent from now on.</summary>
    internal void Mute() => muted = true;

    /// <summary>Whether what arrives on this connection is lost unread.</summary>
    internal bool IsDeaf => deaf;

    /// <summary>Neither reads nor answers from now on, and stays open: a line that has gone half-open.</summary>
    internal void FallSilent() => (muted, deaf) = (true, true);

    internal void StopSending()
    {
        stopped = true;
        stopping?.Invoke();
        backend.Remove(this);
        outbox.Writer.TryComplete();
    }

    /// <summary>Serves the connection until either side closes it.</summary>
    internal async Task Run(Func<Session, PacketReader, Task> receive)
    {
        backend.Add(this);
        await Task.WhenAny(SendAll(), ReceiveAll(receive));
        StopSending();
        await stream.DisposeAsync();
        // What it was still reading may have been counted since.
        backend.EndLog(this);
    }

    async Task SendAll()
    {
        await foreach (var (bytes, receipt) in outbox.Reader.ReadAllAsync())
        {
            await stream.WriteAsync(bytes);
            Interlocked.Add(ref unsent, -bytes.Length);
            receipt?.MarkWritten();
        }
    }

    async Task ReceiveAll(Func<Session, PacketReader, Task> receive)
    {
        await Task.Yield();
        while (await Frame.ReadAsync(stream) is { } message)
            await receive(this, message);
    }
}
