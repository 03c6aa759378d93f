/*
 * Keeps the reader's balances in two places: a Wallet, and a table of subscribable cells that also
 * holds the limits. SetupCurrencies fills the balances in both from the sign-in, while SetCurrency
 * and SetCurrencyLimit write only the table. The update events are separate again and are raised
 * only through the InvokeOn methods. Writing a value or handing out the wallet registers
 * ClearCurrencies, which empties wallet and table at the end of the session.
 */
using static Talevo.Core.Config.GameType;

namespace Talevo.Core.State;

public sealed partial class GameState
{
    readonly Wallet wallet = new();
    /// <summary>
    /// One cell for each pair of store and currency, made up front, so that Amount and Limit can
    /// index without a check; with two stores, n currencies give 2n cells. The cells are not
    /// replaced later, which keeps subscriptions valid.
    /// </summary>
    readonly Dictionary<(CurrencyStore, CurrencyType), PubSubValue<uint>> currency = (
        from store in Enum.GetValues<CurrencyStore>()
        from type in Enum.GetValues<CurrencyType>()
        select (store, type)
    ).ToDictionary(key => key, _ => new PubSubValue<uint>());
    readonly Dictionary<CurrencyType, CurrencyEvent?> onCurrencyUpdate = NewCurrencyEvents();
    readonly Dictionary<CurrencyType, CurrencyEvent?> onMaxCurrencyUpdate = NewCurrencyEvents();

    /// <summary>A change of diamonds, tickets or ads tokens; the other currencies have no such event.</summary>
    public delegate void CurrencyEvent(long value);

    /// <summary>
    /// The caller can change the wallet without coming back through this class, so the clearing is
    /// registered as soon as the wallet is handed out.
    /// </summary>
    public Wallet GetWallet()
    {
        ReaderSession.ForgetOnEnd(ClearCurrencies);
        return wallet;
    }

    /// <summary>The one wallet, as <see cref="GetWallet"/>: it is made with the state, and a lock comes only from the server.</summary>
    public Wallet InitialWallet(bool isLock) => GetWallet();

    public uint GetCurrency(CurrencyType type) => Amount(type);

    public void SetCurrency(CurrencyType type, uint value)
    {
        Amount(type).SetValue(value);
        ReaderSession.ForgetOnEnd(ClearCurrencies);
    }

    public void SubscribeCurrency(CurrencyType type, Subscriber<uint> subscriber) => Amount(type).Subscribe(subscriber);

    public void UnsubscribeCurrency(CurrencyType type, Subscriber<uint> subscriber) =>
        Amount(type).Unsubscribe(subscriber);

    public uint GetCurrencyLimit(CurrencyType type) => Limit(type);

    public void SetCurrencyLimit(CurrencyType type, uint value)
    {
        Limit(type).SetValue(value);
        ReaderSession.ForgetOnEnd(ClearCurrencies);
    }

    public void SubscribeCurrencyLimit(CurrencyType type, Subscriber<uint> subscriber) =>
        Limit(type).Subscribe(subscriber);

    public void UnsubscribeCurrencyLimit(CurrencyType type, Subscriber<uint> subscriber) =>
        Limit(type).Unsubscribe(subscriber);

    public void SubscribeOnCurrencyUpdate(CurrencyType type, CurrencyEvent action) => onCurrencyUpdate[type] += action;

    public void UnsubscribeOnCurrencyUpdate(CurrencyType type, CurrencyEvent action) =>
        onCurrencyUpdate[type] -= action;

    /// <summary>
    /// The value comes from the caller and is neither stored nor checked against the balance;
    /// SetCurrency does not raise this event.
    /// </summary>
    public void InvokeOnCurrencyUpdate(CurrencyType type, long value) => onCurrencyUpdate[type]?.Invoke(value);

    public void SubscribeOnMaxCurrencyUpdate(CurrencyType type, CurrencyEvent action) =>
        onMaxCurrencyUpdate[type] += action;

    public void UnsubscribeOnMaxCurrencyUpdate(CurrencyType type, CurrencyEvent action) =>
        onMaxCurrencyUpdate[type] -= action;

    public void InvokeOnMaxCurrencyUpdate(CurrencyType type, long value) => onMaxCurrencyUpdate[type]?.Invoke(value);

    /// <summary>
    /// The keys must exist even while their events are null: subscribing and invoking read the
    /// indexer first, which throws KeyNotFoundException for a missing key. A currency outside these
    /// three therefore throws, while one of the three without listeners is simply skipped.
    /// </summary>
    static Dictionary<CurrencyType, CurrencyEvent?> NewCurrencyEvents() =>
        new()
        {
            [CurrencyType.Diamond] = null,
            [CurrencyType.Ticket] = null,
            [CurrencyType.AdsToken] = null,
        };

    PubSubValue<uint> Amount(CurrencyType type) => currency[(CurrencyStore.Value, type)];

    PubSubValue<uint> Limit(CurrencyType type) => currency[(CurrencyStore.Limit, type)];

    void SetupCurrencies(GameCurrency amounts, bool lockWallet)
    {
        // Registered before the first write, so that a failure partway still leaves the clearing
        // in place.
        ReaderSession.ForgetOnEnd(ClearCurrencies);
        // Taken from the sign-in too, or one reader's lock would stay on the next reader's wallet.
        wallet.SetLockWallet(lockWallet);
        wallet.SetTicket(amounts.ticket);
        wallet.SetDiamond(amounts.diamond);
        wallet.SetAdsToken(amounts.ads_token);
        // The cells are what SubscribeCurrency watches, so writing the wallet alone would leave
        // GetCurrency and its subscribers behind. Limits are not part of these amounts and are
        // left as they are.
        SetCurrency(CurrencyType.Ticket, amounts.ticket);
        SetCurrency(CurrencyType.Diamond, amounts.diamond);
        SetCurrency(CurrencyType.AdsToken, amounts.ads_token);
    }

    void ClearCurrencies()
    {
        wallet.Clear();
        // Resets the cells in place, limits included. Emptying the dictionary instead would make
        // Amount and Limit throw and cut subscribers off from later values.
        foreach (var cell in currency.Values)
            cell.SetValue(0);
    }
}
