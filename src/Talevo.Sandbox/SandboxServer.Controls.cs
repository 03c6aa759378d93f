using System.Collections.Concurrent;

namespace Talevo.Sandbox;

// What tests use to watch the traffic and to cause what no request causes.
partial class SandboxServer
{
    readonly ConcurrentQueue<(Session Session, IRequest Request)> delayed = new();

    /// <summary>The latest requests of all connections, oldest first, whether or not they were handled.</summary>
    public IReadOnlyList<IRequest> Requests => game.History.Snapshot();

    /// <summary>The latest HTTP calls, oldest first.</summary>
    public IReadOnlyList<WebCall> WebCalls => web.History.Snapshot();

    public int ConnectionCount => backend.Sessions.Count;

    /// <summary>The reader of the newest signed-in connection.</summary>
    public uint? SignedInReader => backend.Sessions.LastOrDefault(session => session.IsSignedIn)?.ReaderId;

    public IReadOnlyList<T> Received<T>()
        where T : IRequest => [.. Requests.OfType<T>()];

    public void ClearHistory()
    {
        game.History.Clear();
        web.History.Clear();
    }

    /// <summary>Signs a reader in on the newest connection, without the handshake.</summary>
    public void SignIn(uint readerId) => backend.Transact(() => backend.Sessions[^1].SignIn(readerId));

    /// <summary>Sends a message built with <see cref="Responses"/> on every open connection.</summary>
    public void Push(PacketWriter response) => PushBytes(Frame.Of(response));

    /// <summary>Sends bytes as they are, framed or not, on every open connection.</summary>
    public void PushBytes(byte[] bytes)
    {
        foreach (var session in backend.Sessions)
            session.SendBytes(bytes, bounded: false);
    }

    /// <summary>Tells the topics that something has happened, as another topic would.</summary>
    public void Raise(IEvent happened) => backend.Transact(() => backend.Raise(happened));

    /// <summary>Closes every open connection; new ones are still taken.</summary>
    public void DropConnection() => game.DropConnections();

    /// <summary>The next such request takes effect, but its connection closes and the answers are lost.</summary>
    public void DropConnectionAfter<T>()
        where T : IRequest =>
        game.Intercept<T>(
            (session, request) =>
            {
                session.Mute();
                backend.Handle(session, request);
                session.Close();
            }
        );

    /// <summary>The handler of the next such request fails, as on a full disk: nothing that it did is kept.</summary>
    public void FailNext<T>()
        where T : IRequest => game.Intercept<T>((session, request) => backend.Handle(session, request, fail: true));

    /// <summary>The next such request reaches its handler only at <see cref="AnswerDelayed"/>, as a slow one would.</summary>
    public void DelayNext<T>()
        where T : IRequest => game.Intercept<T>((session, request) => delayed.Enqueue((session, request)));

    /// <summary>Handles the requests held back by <see cref="DelayNext{T}"/>, in the order they came.</summary>
    public void AnswerDelayed()
    {
        while (delayed.TryDequeue(out var held))
            backend.Handle(held.Session, held.Request);
    }

    /// <summary>The next such request is lost with its connection.</summary>
    public void DropConnectionBefore<T>()
        where T : IRequest => game.Intercept<T>((session, _) => session.Close());

    /// <summary>The next such request gets these answers, or none, and does not reach its handler.</summary>
    public void AnswerNext<T>(params PacketWriter[] responses)
        where T : IRequest => game.Intercept<T>((session, _) => session.Send(responses));

    /// <summary>Takes back each "next request" above that no request has met yet.</summary>
    public void ForgetNextRequests() => game.ForgetInterceptors();

    /// <summary>
    /// The open connections stay open but are neither read nor answered any more, as lines that have gone half-open:
    /// what the app sends on them is lost. New connections are served.
    /// </summary>
    public void FallSilent() => game.FallSilent();

    /// <summary>Keeps connections open but holds their requests back until <see cref="Thaw"/>.</summary>
    public void Freeze() => game.Freeze();

    public void Thaw() => game.Thaw();

    /// <summary>
    /// Takes each new game connection and closes it at once, as a front whose servers behind it are down, until
    /// <see cref="TakeConnections"/>. Open connections are left as they are.
    /// </summary>
    public void TurnConnectionsAway() => game.TurnAway(true);

    /// <summary>Serves every connection as usual again, after any of the ways above and below of failing each.</summary>
    public void TakeConnections()
    {
        game.TurnAway(false);
        game.ForgetStanding();
    }

    /// <summary>
    /// Answers each such request as usual and then closes its connection after the answers, as a front whose servers
    /// fail right after they take a reader in, until <see cref="TakeConnections"/>.
    /// </summary>
    public void CloseEachAfter<T>()
        where T : IRequest =>
        game.InterceptEach<T>(
            (session, request) =>
            {
                backend.Handle(session, request);
                session.Close();
            }
        );

    /// <summary>Closes the connection of each such request, which is left unanswered, until <see cref="TakeConnections"/>.</summary>
    public void CloseEachAt<T>()
        where T : IRequest => game.InterceptEach<T>((session, _) => session.Close());

    /// <summary>
    /// Answers each such request as usual, and then its connection stays open but neither reads nor answers any more,
    /// until <see cref="TakeConnections"/>.
    /// </summary>
    public void SilenceEachAfter<T>()
        where T : IRequest =>
        game.InterceptEach<T>(
            (session, request) =>
            {
                backend.Handle(session, request);
                backend.AfterCommit(session.FallSilent);
            }
        );

    /// <summary>
    /// Leaves each such request unanswered, and its connection open but neither read nor answered any more, as a front
    /// that takes connections and answers nothing, until <see cref="TakeConnections"/>.
    /// </summary>
    public void SilenceEachAt<T>()
        where T : IRequest => game.InterceptEach<T>((session, _) => session.FallSilent());

    /// <summary>
    /// The next such request gets these answers, or none, and then the game server stops, as when the servers behind a
    /// front go down at once; until <see cref="StartGame"/>.
    /// </summary>
    public void StopGameAfter<T>(params PacketWriter[] responses)
        where T : IRequest =>
        game.Intercept<T>(
            (session, _) =>
            {
                session.Send(responses);
                backend.AfterCommit(game.Stop);
            }
        );

    /// <summary>The game connections closed at once by <see cref="TurnConnectionsAway"/> so far.</summary>
    public int TurnedAway => game.TurnedAway;

    /// <summary>Closes every game connection and refuses new ones until <see cref="StartGame"/>.</summary>
    public void StopGame() => game.Stop();

    public void StartGame() => game.Start();

    /// <summary>Closes every web connection and refuses new ones until <see cref="StartWeb"/>.</summary>
    public void StopWeb() => web.Stop();

    public void StartWeb() => web.Start();

    /// <summary>Gives every call whose path starts with this prefix the same reply, until <see cref="RestoreWeb"/>.</summary>
    public void AnswerWeb(string pathPrefix, WebReply reply) => web.Override(pathPrefix, reply);

    public void FailWeb(string pathPrefix, int status = 500) => AnswerWeb(pathPrefix, WebReply.Empty(status));

    /// <summary>Leaves every call whose path starts with this prefix unanswered, until its client gives up.</summary>
    public void SilenceWeb(string pathPrefix) => web.Override(pathPrefix, null);

    /// <summary>
    /// Serves every call whose path starts with this prefix, so that it takes effect, but its client reads this status
    /// in place of the answer, as when the answer is lost on the way back; until <see cref="RestoreWeb"/>.
    /// </summary>
    public void FailWebAfter(string pathPrefix, int status = 503) =>
        web.Override(pathPrefix, WebReply.Empty(status), served: true);

    /// <summary>Serves every call whose path starts with this prefix and leaves it unanswered, until its client gives up.</summary>
    public void SilenceWebAfter(string pathPrefix) => web.Override(pathPrefix, null, served: true);

    /// <summary>
    /// Serves every call whose path starts with this prefix at once, so that it takes effect, and holds its answer back
    /// until <see cref="RestoreWeb"/>, as a slow line would (its client may give up first).
    /// </summary>
    public void HoldWebAfter(string pathPrefix) => web.Hold(pathPrefix);

    /// <summary>Ends every override of the web services, and sends the answers held back so far.</summary>
    public void RestoreWeb() => web.ClearOverrides();
}
