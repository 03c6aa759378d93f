using static Talevo.Sandbox.Economy.Currency;

namespace Talevo.Sandbox.Economy;

/// <summary>Every reader's currencies; each change is followed by the messages that show it in the app.</summary>
public sealed partial class Wallets : Topic
{
    // The app adds amounts up as signed 32-bit numbers.
    const uint MaxAmount = 100_000_000;

    static readonly (Currency Currency, uint Amount)[] StartingAmounts =
    [
        (PaidDiamond, 100),
        (FreeDiamond, 50),
        (Ticket, 10),
        (AdsToken, 60),
        (AdsReadToken, Regeneration.AdsReadTokens.Max),
    ];

    // Other topics may credit a new reader, or assume that the app knows its wallet.
    protected internal override int Order => -100;

    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS wallets (
                reader_id INTEGER PRIMARY KEY REFERENCES readers ON DELETE CASCADE,
                locked INTEGER NOT NULL DEFAULT 0,
                extensions INTEGER NOT NULL DEFAULT 0,
                extended_until INTEGER);
            CREATE TABLE IF NOT EXISTS purses (
                reader_id INTEGER NOT NULL REFERENCES readers ON DELETE CASCADE,
                currency TEXT NOT NULL,
                story_id INTEGER NOT NULL,
                amount INTEGER NOT NULL CHECK (amount >= 0),
                since INTEGER NOT NULL,
                PRIMARY KEY (reader_id, currency, story_id))
            """;

    protected internal override void Register()
    {
        When<ReaderCreated>(e => Open(e.ReaderId));
        When<SignedIn>(e => e.Session.Send(WholeWallet(e.ReaderId)));
        On<UpdateRegenTicket>((session, _) => Push(session.ReaderId, Ticket));
        On<UpdateRegenAdsReadToken>((session, _) => Push(session.ReaderId, AdsReadToken));
        RegisterCapacity();
    }

    /// <summary>What one purse holds; the story counts only for a story's own currencies.</summary>
    public uint Amount(uint readerId, Currency currency, uint storyId = 0) => Load(readerId, currency, storyId).Amount;

    /// <summary>The diamonds that are good in every story, as the app's header shows them.</summary>
    public uint Diamonds(uint readerId) => Available(readerId, Price.Diamonds(0));

    public bool IsLocked(uint readerId) => Db.Find<bool>($"SELECT locked FROM wallets WHERE reader_id = {readerId}");

    public bool CanPay(uint readerId, Price price) => Available(readerId, price) >= price.Amount;

    /// <summary>Takes the whole price or nothing. Either way the app is told the amounts, which lifts its blocking dialog.</summary>
    public bool TrySpend(uint readerId, Price price)
    {
        if (price.Amount == 0)
            return true;

        var canPay = CanPay(readerId, price);
        if (canPay)
            Take(readerId, price);
        if (price.StoryId != 0)
            PushStory(readerId, price.StoryId);
        Push(readerId, price.Kind);
        return canPay;
    }

    /// <summary>Adds to a purse, or takes from it with a negative amount.</summary>
    /// <returns>The change made: a purse never goes below zero, and free diamonds stop at their capacity.</returns>
    public long Credit(uint readerId, Currency currency, long amount, uint storyId = 0)
    {
        var before = Amount(readerId, currency, storyId);
        var ceiling = currency == FreeDiamond ? Math.Max(CapacityOf(readerId).Limit, before) : MaxAmount;
        var after = (uint)Int128.Clamp((Int128)before + amount, 0, ceiling);
        Set(readerId, currency, after, storyId);
        return (long)after - before;
    }

    /// <summary>Adds to a purse without a message; the caller decides when to <see cref="Push"/> it.</summary>
    public void Deposit(uint readerId, Currency currency, uint amount) =>
        Save(readerId, currency, 0, Math.Min(Amount(readerId, currency) + amount, MaxAmount));

    public void Set(uint readerId, Currency currency, uint amount, uint storyId = 0)
    {
        Save(readerId, currency, storyId, amount);
        Push(readerId, currency, storyId);
    }

    /// <summary>A locked wallet shows and pays no diamonds and no ads tokens.</summary>
    public void SetLocked(uint readerId, bool locked)
    {
        Db.Execute($"UPDATE wallets SET locked = {locked} WHERE reader_id = {readerId}");
        Send(readerId, Responses.UpdateWalletStatus(Flag(locked)));
        // The lock alone redraws nothing in the app.
        Push(readerId, PaidDiamond);
    }

    void Open(uint readerId)
    {
        Db.Execute($"INSERT INTO wallets (reader_id) VALUES ({readerId})");
        foreach (var (currency, amount) in StartingAmounts)
            Save(readerId, currency, 0, amount);
    }

    uint Available(uint readerId, Price price) =>
        price.Kind is PaidDiamond or AdsToken && IsLocked(readerId)
            ? 0
            : (uint)price.Purses.Sum(currency => Amount(readerId, currency, price.StoryId));

    void Take(uint readerId, Price price)
    {
        var owed = price.Amount;
        foreach (var currency in price.Purses)
        {
            var held = Amount(readerId, currency, price.StoryId);
            var taken = Math.Min(held, owed);
            if (taken > 0)
                Save(readerId, currency, price.StoryId, held - taken);
            owed -= taken;
        }
    }

    Purse Load(uint readerId, Currency currency, uint storyId = 0)
    {
        var purse = Db.Find<Purse>(
            $"""
            SELECT amount, since FROM purses
            WHERE reader_id = {readerId} AND currency = {currency} AND story_id = {Scope(currency, storyId)}
            """
        );
        purse ??= new(0, Now);
        return Regeneration.Of(currency)?.Advance(purse, Now) ?? purse;
    }

    void Save(uint readerId, Currency currency, uint storyId, uint amount)
    {
        var since = Load(readerId, currency, storyId).Since;
        Db.Execute(
            $"REPLACE INTO purses VALUES ({readerId}, {currency}, {Scope(currency, storyId)}, {amount}, {since})"
        );
    }

    static uint Scope(Currency currency, uint storyId) => currency is StoryDiamond or StoryTicket ? storyId : 0;
}
