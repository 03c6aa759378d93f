/*
 * Keeps the links between outside accounts and readers in one table, and tells clients which
 * providers are bound. A bind request goes to Bind, which verifies the token, answers a conflict
 * with a dialog and otherwise calls Add. FindOrCreateReader ends in the same Add when it meets an
 * unknown account, so storing, notifying and raising AccountBound stay together.
 */
namespace Talevo.Sandbox.Accounts;

/// <summary>Which outside account opens which reader.</summary>
public sealed class Bindings : Topic
{
    /// <summary>
    /// The position carries the meaning: Flags sends one flag per entry in this order, so a reader
    /// with only Apple bound has just the second one made from true. Reordering changes what the
    /// client is told.
    /// </summary>
    static readonly Provider[] FlagOrder = [Provider.Line, Provider.Apple, Provider.Quillon, Provider.Google];

    /// <summary>
    /// Bind indexes this directly, so a provider that it handles needs an entry or the lookup
    /// throws.
    /// </summary>
    static readonly Dictionary<Provider, (string Code, string TakenMessage)> Words = new()
    {
        [Provider.Line] = ("ln", "bind_account_line_failed"),
        [Provider.Apple] = ("ap", "bind_account_appleid_failed"),
        [Provider.Quillon] = ("qn", "bind_account_qn_failed"),
        [Provider.Google] = ("gg", "bind_account_google_failed"),
        [Provider.Facebook] = ("fb", "bind_account_facebook_failed"),
    };

    /// <summary>
    /// The primary key gives an outside account at most one reader; the unique pair gives a reader
    /// at most one account per provider.
    /// </summary>
    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS bindings (
                provider TEXT NOT NULL,
                account TEXT NOT NULL,
                reader_id INTEGER NOT NULL REFERENCES readers ON DELETE CASCADE,
                PRIMARY KEY (provider, account),
                UNIQUE (reader_id, provider))
            """;

    public IReadOnlyList<Provider> ProvidersOf(uint readerId) =>
        Db.Query<Provider>($"SELECT provider FROM bindings WHERE reader_id = {readerId}");

    /// <summary>Binds without asking for proof, and tells the reader's connections.</summary>
    public void Add(uint readerId, Provider provider, string account)
    {
        Db.Execute($"INSERT INTO bindings VALUES ({provider}, {account}, {readerId})");
        // Flags queries the table again, so it must follow the insert to include the new binding.
        Send(readerId, Flags(readerId));
        Raise(new AccountBound(readerId));
    }

    /// <summary>
    /// The reader is created before Add because the binding row references it.
    /// </summary>
    internal uint FindOrCreateReader(Provider provider, string account)
    {
        if (ReaderOf(provider, account) is { } known)
            return known;
        var id = Use<Readers>().Create();
        Add(id, provider, account);
        return id;
    }

    protected internal override void Register()
    {
        When<SignedIn>(e => e.Session.Send(Flags(e.ReaderId)));
        On<BindLINE>((session, it) => Bind(session, Provider.Line, it.access_token, it.line_id));
        On<BindGoogle>((session, it) => Bind(session, Provider.Google, it.id_token, it.google_id));
        On<BindQuillonIDNew>((session, it) => Bind(session, Provider.Quillon, it.access_token, it.email));
        On<BindAppleID>((session, it) => Bind(session, Provider.Apple, it.token, claimed: null));
        On<BindFacebook>((session, it) => Bind(session, Provider.Facebook, it.access_token, it.fb_id));
    }

    static PacketWriter Refusal(string message) => Responses.DialogCode(0, "bind_account_title", message);

    void Bind(Session session, Provider provider, string token, string? claimed)
    {
        // Verification comes first because it yields the account that ReaderOf looks up. A reader
        // who binds the same account twice gets "bind_account_failed", since the provider check
        // precedes the one for a taken account.
        if (Use<ProviderTokens>().Verify(provider, token, claimed) is not { } account)
            session.Send(Refusal("bind_account_bad_token"));
        else if (ProvidersOf(session.ReaderId).Contains(provider))
            session.Send(Refusal("bind_account_failed"));
        else if (ReaderOf(provider, account) is not null)
            session.Send(Refusal(Words[provider].TakenMessage));
        else
        {
            Add(session.ReaderId, provider, account);
            session.Send(Responses.BindAccountComplete(Words[provider].Code));
        }
    }

    /// <summary>
    /// Nullable, so that callers can tell an unbound account from a reader id.
    /// </summary>
    internal uint? ReaderOf(Provider provider, string account) =>
        Db.Find<uint?>($"SELECT reader_id FROM bindings WHERE provider = {provider} AND account = {account}");

    PacketWriter Flags(uint readerId)
    {
        var bound = ProvidersOf(readerId);
        return Responses.BindAccountDataV2([.. FlagOrder.Select(provider => Flag(bound.Contains(provider)))]);
    }
}
