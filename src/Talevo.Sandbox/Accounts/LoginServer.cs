/*
 * Lets a client that is not signed in create a guest, trade credentials for a game token, and
 * trade that token for access to the frontend. The handlers registered here go through one of the
 * two Answer overloads, which send a reply only when the request names protocol version 1. Guest
 * and provider sign-ins both end in IssueGameToken; the client then presents that token in a
 * LoginToken request, and HandOff looks it up and forwards the reader. Tokens are stored as
 * digests and passwords as salted hashes, so neither can be read back from the tables.
 */
namespace Talevo.Sandbox.Accounts;

/// <summary>Creates guests, trades credentials for a game token, and a game token for a way into the frontend.</summary>
public sealed class LoginServer : Topic
{
    /// <summary>
    /// Compared with the number of guests already stored, so a device with two may make a third,
    /// and the request after that is refused.
    /// </summary>
    const int GuestsPerDevice = 3;
    const int PasswordLength = 8;

    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS guests (
                reader_id INTEGER PRIMARY KEY REFERENCES readers ON DELETE CASCADE,
                device TEXT NOT NULL,
                password BLOB NOT NULL);
            CREATE TABLE IF NOT EXISTS game_tokens (
                digest BLOB PRIMARY KEY,
                reader_id INTEGER NOT NULL REFERENCES readers ON DELETE CASCADE)
            """;

    /// <summary>Whether a connection speaks the protocol's one version; if not, it is told so.</summary>
    internal static bool Accepts(Session session, uint version)
    {
        if (version != 1)
            session.Send(Responses.InvalidProtocolVersion());
        return version == 1;
    }

    /// <summary>A token that signs the reader in until it is revoked or the reader is deleted.</summary>
    public string IssueGameToken(uint readerId)
    {
        // The table gets the digest alone, so the return value is the one chance to pass the token
        // on. Earlier tokens of the reader keep their rows and go on working beside the new one.
        var token = Secrets.NewToken();
        Db.Execute($"INSERT INTO game_tokens VALUES ({Secrets.Digest(token)}, {readerId})");
        return token;
    }

    /// <summary>
    /// Ends sign-ins still to come. Access already issued by the frontend is ended separately, as
    /// SignEverywhereOut does with Frontend.Revoke.
    /// </summary>
    public void RevokeGameTokens(uint readerId) => Db.Execute($"DELETE FROM game_tokens WHERE reader_id = {readerId}");

    protected internal override void Register()
    {
        // The password is made and hashed in the preparing step, since Secrets.Hash throws inside
        // a transaction. It is thrown away if the version or the device's limit then refuses the
        // request.
        Answer<NewUserWithInstanceId, (string, byte[])>(it => it.version, _ => NewPassword(), CreateGuest);
        Answer<NewLoginGuest, byte[]?>(it => it.version, CheckPassword, SignInGuest);
        Answer<LoginToken>(it => it.version, HandOff);
        Answer<NewLoginLINE>(it => it.version, it => SignInWith(Provider.Line, it.access_token, it.line_id));
        Answer<NewLoginGoogle>(it => it.version, it => SignInWith(Provider.Google, it.token, it.google_id));
        Answer<NewLoginQuillonID>(it => it.version, it => SignInWith(Provider.Quillon, it.token, it.email));
        // Apple requests name no account, so the claim stays null and Verify goes by the token
        // alone. The other providers' requests also say whose token it is, and a mismatch is
        // refused.
        Answer<NewLoginAppleID>(it => it.version, it => SignInWith(Provider.Apple, it.token));
        Answer<LoginAppleID>(it => it.version, it => SignInWith(Provider.Apple, it.token));
        Answer<LoginFacebook>(it => it.version, it => SignInWith(Provider.Facebook, it.access_token, it.fb_id));
    }

    static PacketWriter Refusal(string code) => Responses.ErrorLogin(code, "");

    void Answer<T>(Func<T, uint> version, Func<T, PacketWriter> answer)
        where T : IRequest =>
        OnAnonymous<T>(
            (session, request) =>
            {
                if (Accepts(session, version(request)))
                    session.Send(answer(request));
            }
        );

    // Hashing is slow, so it is done before the request takes its turn.
    void Answer<T, TPrepared>(
        Func<T, uint> version,
        Func<T, TPrepared> prepare,
        Func<T, TPrepared, PacketWriter> answer
    )
        where T : IRequest =>
        OnAnonymous<T, TPrepared>(
            prepare,
            (session, request, prepared) =>
            {
                // The preparing step has already run here, even for a wrong version, so it must
                // not change anything that an unaccepted request should leave alone.
                if (Accepts(session, version(request)))
                    session.Send(answer(request, prepared));
            }
        );

    static (string, byte[]) NewPassword()
    {
        var password = Secrets.NewCode(PasswordLength);
        return (password, Secrets.Hash(password));
    }

    PacketWriter CreateGuest(NewUserWithInstanceId request, (string Text, byte[] Hash) password)
    {
        if (Db.Find<int>($"SELECT count(*) FROM guests WHERE device = {request.instance_id}") >= GuestsPerDevice)
            return Refusal("maximum_create_guest");

        // The reader comes first because guests.reader_id refers to its row, and the new id is
        // also what the guest later signs in with.
        var id = Use<Readers>().Create();
        Db.Execute($"INSERT INTO guests VALUES ({id}, {request.instance_id}, {password.Hash})");
        // The plain password is sent here and not stored, so it cannot be shown to the guest
        // again.
        return Responses.NewUserData(id, password.Text);
    }

    /// <returns>The stored hash that the password matched, or null.</returns>
    byte[]? CheckPassword(NewLoginGuest request)
    {
        // The read gets a short transaction of its own that ends before the comparison, because
        // Secrets.Matches throws inside one. An unknown reader gives a null hash, which matches no
        // password. SignInGuest then compares the returned hash with the one stored at that time.
        var stored = Transact(() => StoredPassword(request.user_id));
        return Secrets.Matches(request.password, stored) ? stored : null;
    }

    // The password may have changed since it was checked, as when the reader was deleted.
    PacketWriter SignInGuest(NewLoginGuest request, byte[]? matched) =>
        matched is not null && StoredPassword(request.user_id) is { } stored && stored.AsSpan().SequenceEqual(matched)
            ? Responses.LoginToken(IssueGameToken(request.user_id))
            : Refusal("invalid_credential");

    byte[]? StoredPassword(uint readerId) =>
        Db.Find<byte[]>($"SELECT password FROM guests WHERE reader_id = {readerId}");

    /// <summary>
    /// A null from Verify covers an unknown, expired or wrongly claimed token, and the client gets
    /// the same code for each.
    /// </summary>
    PacketWriter SignInWith(Provider provider, string token, string? claimed = null) =>
        Use<ProviderTokens>().Verify(provider, token, claimed) is { } account
            ? Responses.LoginToken(IssueGameToken(Use<Bindings>().FindOrCreateReader(provider, account)))
            : Refusal("invalid_token");

    /// <summary>
    /// The token is looked up by digest and stays in its table, so the same one can be handed off
    /// again at the next start.
    /// </summary>
    PacketWriter HandOff(LoginToken request)
    {
        // This code makes the app forget a token that will never work again.
        if (
            Db.Find<uint?>($"SELECT reader_id FROM game_tokens WHERE digest = {Secrets.Digest(request.token)}")
            is not { } id
        )
            return Refusal("401");
        // A ban refuses the hand-off but leaves the token's row, so the token works again once the
        // ban no longer holds.
        if (Use<Bans>().Holds(id))
            return Refusal(Bans.Code);

        // Only 1 acts: another value leaves the stored settings as they are and does not unmute.
        // Muting is stored before access is issued, so the settings sent at sign-in already
        // include it.
        if (request.force_mute == 1)
            Use<ReaderSettings>().Mute(id);
        return Responses.ForwardToFrontend(SandboxServer.Host, (uint)Server.GamePort, Use<Frontend>().IssueAccess(id));
    }
}
