using System.Globalization;
using Talevo.Sandbox.Economy;

namespace Talevo.Sandbox.Accounts;

/// <summary>Lets in the readers whom the login server has handed over.</summary>
/// <remarks>
/// An access is the reader's latest, and is good while a connection that signed in with it is open. One that no
/// connection holds is good for <see cref="Lifetime"/> from when it was issued or its last connection closed, so the
/// app can take up the hand-off or come back after a drop; after that only a new hand-off lets the reader in.
/// </remarks>
public sealed class Frontend : Topic
{
    const uint ToLoginServer = 1;
    const string Bearer = "Bearer ";

    /// <summary>How long an access that no connection holds stays good.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(2);

    // Connections close on their own threads, outside any transaction, so these have a lock of their own.
    readonly Lock seatsLock = new();
    readonly Dictionary<Session, Seat> seats = [];
    readonly Dictionary<uint, Seat> lastLeft = [];

    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS access_tokens (
                reader_id INTEGER PRIMARY KEY REFERENCES readers ON DELETE CASCADE,
                digest BLOB NOT NULL)
            """;

    /// <summary>Replaces the reader's access, so that an earlier one lets nobody in again.</summary>
    public AccessToken IssueAccess(uint readerId)
    {
        var token = new AccessToken
        {
            user_id = readerId,
            time = (uint)Now.ToUnixTimeSeconds(),
            password = Secrets.NewNumber(),
            signature = Secrets.NewNumber(),
        };
        Db.Execute($"REPLACE INTO access_tokens VALUES ({readerId}, {Digest(token)})");
        Raise(new AccessIssued(readerId));
        return token;
    }

    /// <summary>Ends the reader's access and closes the reader's connections; the app must hand the reader over again.</summary>
    public void Revoke(uint readerId)
    {
        Db.Execute($"DELETE FROM access_tokens WHERE reader_id = {readerId}");
        foreach (var session in SessionsOf(readerId))
            TurnAway(session, "invalid_token");
    }

    /// <summary>
    /// Whether a text proves to another service of ours that its bearer is signed in as this reader: the access of an
    /// open connection of the reader's, written as its fields joined by dots, as <see cref="Credential"/> writes it.
    /// </summary>
    public bool Proves(uint readerId, string credential) =>
        Read(credential) is { } access
        && access.user_id == readerId
        && IsLatest(access)
        && IsHeld(readerId, Digest(access));

    /// <summary>
    /// Whether a web call proves that it comes from this reader, signed in: its credential is in the header
    /// "Authorization: Bearer ...", or, from a page that a browser opens, in the query's "access_token".
    /// </summary>
    public bool Proves(uint readerId, WebCall call) =>
        Proves(
            readerId,
            call.Header("Authorization") is var header && header.StartsWith(Bearer, StringComparison.Ordinal)
                ? header[Bearer.Length..]
                : call.Query("access_token")
        );

    /// <summary>An access written as the text that <see cref="Proves(uint, string)"/> reads.</summary>
    public static string Credential(AccessToken access) =>
        FormattableString.Invariant(
            $"{access.user_id}.{access.time}.{access.password}.{access.sync_data}.{access.signature}"
        );

    static AccessToken? Read(string credential)
    {
        var fields = credential.Split('.');
        var numbers = new uint[fields.Length];
        for (var i = 0; i < fields.Length; i++)
        {
            if (!uint.TryParse(fields[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        }
        return numbers is [var user, var time, var password, var sync, var signature]
            ? new AccessToken
            {
                user_id = user,
                time = time,
                password = password,
                sync_data = sync,
                signature = signature,
            }
            : null;
    }

    internal static void TurnAway(Session session, string code)
    {
        session.Send(Responses.Error(code, "", ToLoginServer));
        session.Close();
    }

    protected internal override void Register()
    {
        When<ConnectionClosed>(e => Leave(e.Session));
        OnAnonymous<LoginWithTokenV3>(LetIn);
        On<UserEnterGameNew>((session, _) => Raise(new EnteredGame(session)));
        On<DeleteAccount>(Delete);
    }

    static byte[] Digest(AccessToken token) => Secrets.Digest(Credential(token));

    bool IsLatest(AccessToken access) =>
        Db.Any($"SELECT 1 FROM access_tokens WHERE reader_id = {access.user_id} AND digest = {Digest(access)}");

    bool IsHeld(uint readerId, byte[] digest)
    {
        lock (seatsLock)
            return SessionsOf(readerId)
                .Any(session => seats.GetValueOrDefault(session)?.Holds(readerId, digest) == true);
    }

    bool Admits(AccessToken access)
    {
        var digest = Digest(access);
        if (!IsLatest(access))
            return false;
        if (IsHeld(access.user_id, digest))
            return true;
        lock (seatsLock)
        {
            var free =
                lastLeft.GetValueOrDefault(access.user_id) is { } left && left.Holds(access.user_id, digest)
                    ? left.Since
                    : DateTimeOffset.FromUnixTimeSeconds(access.time);
            return Now - free < Lifetime;
        }
    }

    // A connection that closed before it got its seat is never seated, so its close cannot be missed.
    void TakeSeat(Session session, AccessToken access)
    {
        lock (seatsLock)
        {
            if (SessionsOf(access.user_id).Contains(session))
                seats[session] = new(access.user_id, Digest(access), Now);
        }
    }

    void Leave(Session session)
    {
        lock (seatsLock)
        {
            if (!seats.Remove(session, out var seat))
                return;
            if (!seats.Values.Any(other => other.Holds(seat.ReaderId, seat.Digest)))
                lastLeft[seat.ReaderId] = seat with { Since = Now };
        }
    }

    void LetIn(Session session, LoginWithTokenV3 request)
    {
        if (!LoginServer.Accepts(session, request.version))
            return;

        var id = request.token.user_id;
        if (!Admits(request.token))
            TurnAway(session, "invalid_token");
        else if (Use<Bans>().Holds(id))
            TurnAway(session, Bans.Code);
        else
        {
            session.Send(Use<Wallets>().UserData(id));
            session.SignIn(id);
            TakeSeat(session, request.token);
            session.Send(Responses.UserOnlineSuccess());
        }
    }

    void Delete(Session session, DeleteAccount request)
    {
        if (request.user_id != session.ReaderId)
        {
            session.Send(Responses.DialogCode(0, "room_enter_failed_title", "invalid_credential"));
            return;
        }
        Use<Readers>().Delete(session.ReaderId);
        session.Send(Responses.DeleteAccountComplete());
    }

    /// <summary>The access that a connection signed in with, and since when.</summary>
    sealed record Seat(uint ReaderId, byte[] Digest, DateTimeOffset Since)
    {
        public bool Holds(uint readerId, byte[] digest) =>
            ReaderId == readerId && Digest.AsSpan().SequenceEqual(digest);
    }
}
