using Talevo.Sandbox.Shop;

namespace Talevo.Sandbox.Accounts;

/// <summary>Plays the sign-in providers: it issues their tokens, and says whose account a token proves.</summary>
public sealed class ProviderTokens : Topic
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);

    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS provider_tokens (
                digest BLOB PRIMARY KEY,
                provider TEXT NOT NULL,
                account TEXT NOT NULL,
                expires_at INTEGER NOT NULL)
            """;

    public string Issue(Provider provider, string account)
    {
        var token = Secrets.NewToken();
        Db.Execute(
            $"INSERT INTO provider_tokens VALUES ({Secrets.Digest(token)}, {provider}, {account}, {Now + Lifetime})"
        );
        return token;
    }

    /// <summary>Ends every token of the account, as a change of its password does.</summary>
    public void Revoke(Provider provider, string account) =>
        Db.Execute($"DELETE FROM provider_tokens WHERE provider = {provider} AND account = {account}");

    /// <summary>The token's account; none if the token is unknown, has expired or is not the claimed account's.</summary>
    internal string? Verify(Provider provider, string token, string? claimed)
    {
        var account = Db.Find<string>(
            $"SELECT account FROM provider_tokens WHERE digest = {Secrets.Digest(token)} AND provider = {provider} AND expires_at > {Now}"
        );
        return claimed is null || claimed == account ? account : null;
    }

    protected internal override void Register()
    {
        Post("/stand-in/google/token", call => IssueForSample(Provider.Google, call));
        Post("/stand-in/line/token", call => IssueForSample(Provider.Line, call));
    }

    // The sample accounts have no passwords: choosing one is all that the stand-ins ask for. So only the app's own
    // chooser, which holds the run's key, may choose; any other program could sign in as a sample person's reader.
    WebReply IssueForSample(Provider provider, WebCall call) =>
        !StandInSignature.IsSigned(Server.StandInKey, call) ? WebReply.Empty(403)
        : SampleAccount.All.Any(sample => sample.Id == call.Form("account"))
            ? WebReply.Text(Issue(provider, call.Form("account")))
        : WebReply.NotFound;
}
