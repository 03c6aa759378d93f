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
    internal AccessToken IssueAccess(uint readerId)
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

    static byte[] Digest(AccessToken token) =>
        Secrets.Digest($"{token.user_id}.{token.time}.{token.password}.{token.sync_data}.{token.signature}");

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
