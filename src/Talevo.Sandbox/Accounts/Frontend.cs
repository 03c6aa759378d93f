using System.Globalization;
using Talevo.Sandbox.Economy;

namespace Talevo.Sandbox.Accounts;

/// <summary>Lets in the readers whom the login server has handed over.</summary>
public sealed class Frontend : Topic
{
    const uint ToLoginServer = 1;

    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS access_tokens (
                reader_id INTEGER PRIMARY KEY REFERENCES readers ON DELETE CASCADE,
                digest BLOB NOT NULL)
            """;

    /// <summary>Good for any number of reconnects, until the reader's next one is issued.</summary>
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

    /// <summary>
    /// Whether a text proves to another service of ours that its bearer is signed in as this reader: the reader's
    /// latest access, written as its fields joined by dots, as <see cref="Credential"/> writes it.
    /// </summary>
    public bool Proves(uint readerId, string credential) =>
        Read(credential) is { } access
        && access.user_id == readerId
        && Db.Any($"SELECT 1 FROM access_tokens WHERE reader_id = {readerId} AND digest = {Digest(access)}");

    /// <summary>An access written as the text that <see cref="Proves"/> reads.</summary>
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
        OnAnonymous<LoginWithTokenV3>(LetIn);
        On<UserEnterGameNew>((session, _) => Raise(new EnteredGame(session)));
        On<DeleteAccount>(Delete);
    }

    static byte[] Digest(AccessToken token) => Secrets.Digest(Credential(token));

    void LetIn(Session session, LoginWithTokenV3 request)
    {
        if (!LoginServer.Accepts(session, request.version))
            return;

        var id = request.token.user_id;
        if (!Db.Any($"SELECT 1 FROM access_tokens WHERE reader_id = {id} AND digest = {Digest(request.token)}"))
            TurnAway(session, "invalid_token");
        else if (Use<Bans>().Holds(id))
            TurnAway(session, Bans.Code);
        else
        {
            session.Send(Use<Wallets>().UserData(id));
            session.SignIn(id);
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
}
