using static Talevo.Core.Config.GameType;

namespace Talevo.Core.State;

/// <summary>
/// The reader's currencies by source, as the server last reported them; it never works a balance out itself. While the
/// server has it locked, diamonds and ads tokens read as 0. Each part is what the wire carries, an unsigned 32-bit
/// number, and the sums are wide enough that no set of parts can overflow them.
/// </summary>
public sealed partial class Wallet
{
    readonly CurrencyWithCapacity diamond_free = new();
    bool _lock;
    long diamond;
    long diamond_story;
    long diamond_ads;
    long ticket;
    long ticket_free;
    long ticket_story;
    long ticket_ads;
    long ads_token;
    long adsStoryToken;
    long adsStoryTokenMax;
    DateTime? adsStoryTokenRegen;

    public bool IsLocked() => _lock;

    public void SetLockWallet(bool isLock) => _lock = isLock;

    /// <summary>Both kinds of ads currency mean the tokens that open an episode, not those of the shop.</summary>
    public long GetCurrency(CurrencyType type) =>
        type switch
        {
            CurrencyType.Diamond => GetDiamond(),
            CurrencyType.Ticket => GetTicket(),
            CurrencyType.AdsToken or CurrencyType.Ads => adsStoryToken,
            CurrencyType.NonFreeDiamond => GetNonFreeDiamond(),
            _ => 0,
        };

    // A story's own amounts come as 64-bit numbers, so only sums with them could overflow.
    public long GetTotalDiamond() => Sum(GetDiamond(), Unlocked(diamond_story));

    public long GetDiamond() => Unlocked(diamond + diamond_ads + diamond_free.Value);

    public long GetNonFreeDiamond() => Unlocked(diamond);

    public long GetNonFreeDiamondIncludesStoryCurr() => Unlocked(Sum(diamond, diamond_story));

    public CurrencyWithCapacity? GetFreeDiamond() => _lock ? null : diamond_free;

    public long GetStoryDiamond() => diamond_story;

    public long GetAdsDiamond() => Unlocked(diamond_ads);

    public long GetTotalTicket() => Sum(GetTicket(), ticket_story);

    public long GetTicket() => ticket + ticket_free + ticket_ads;

    public long GetNonFreeTicket() => ticket;

    public long GetNonFreeTicketIncludesStoryCurr() => Sum(ticket, ticket_story);

    public long GetFreeTicket() => ticket_free;

    public long GetStoryTicket() => ticket_story;

    public long GetAdsTicket() => ticket_ads;

    public long GetAdsToken() => Unlocked(ads_token);

    public long GetAdsReadStoryToken() => adsStoryToken;

    public long GetAdsReadStoryTokenMax() => adsStoryTokenMax;

    /// <summary>Milliseconds until the next ads-read token; 0 when none is on its way.</summary>
    public long GetAdsReadRegenTime() =>
        adsStoryTokenRegen is { } due ? Math.Max(0, (long)(due - Time.LocalNow).TotalMilliseconds) : 0;

    public void SetDiamond(uint amount) => SetDiamondPart(ref diamond, amount);

    public void SetDiamondAds(uint amount) => SetDiamondPart(ref diamond_ads, amount);

    public void UpdateDiamondFree(
        uint amount,
        uint capacity,
        uint extendCount,
        uint maxExtendCount,
        DateTime? extraCapExpire
    )
    {
        diamond_free.UpdateValue(amount, capacity, extendCount, maxExtendCount, extraCapExpire);
        onDiamondUpdate.Invoke(GetDiamond());
    }

    public void SetDiamondStory(ulong storyId, ulong amount)
    {
        diamond_story = long.CreateSaturating(amount);
        onDiamondStoryUpdate.Invoke(storyId, diamond_story);
    }

    public void SetTicket(uint amount) => SetTicketPart(ref ticket, amount);

    public void SetTicketFree(uint amount) => SetTicketPart(ref ticket_free, amount);

    public void SetTicketAds(uint amount) => SetTicketPart(ref ticket_ads, amount);

    public void SetTicketStory(ulong storyId, ulong amount)
    {
        ticket_story = long.CreateSaturating(amount);
        onTicketStoryUpdate.Invoke(storyId, ticket_story);
    }

    public void InvokeOnTicketUpdate() => onTicketUpdate.Invoke(GetTicket());

    public void SetAdsToken(uint amount)
    {
        ads_token = amount;
        onAdsTokenUpdate.Invoke(amount);
    }

    public void SetAdsReadStoryToken(uint token)
    {
        adsStoryToken = token;
        onAdsStoryTokenUpdate?.Invoke(token);
    }

    public void SetAdsReadStoryTokenMax(uint value) => adsStoryTokenMax = value;

    internal void SetAdsReadRegenTime(DateTime? due) => adsStoryTokenRegen = due;

    /// <summary>Empties the wallet for the next reader, whose sign-in raises the events.</summary>
    internal void Clear()
    {
        diamond = diamond_story = diamond_ads = 0;
        ticket = ticket_free = ticket_story = ticket_ads = 0;
        ads_token = adsStoryToken = adsStoryTokenMax = 0;
        diamond_free.UpdateValue(0, 0, 0, 0, null);
    }

    long Unlocked(long amount) => _lock ? 0 : amount;

    static long Sum(long a, long b) => a > long.MaxValue - b ? long.MaxValue : a + b;

    void SetDiamondPart(ref long part, uint amount)
    {
        part = amount;
        onDiamondUpdate.Invoke(GetDiamond());
    }

    void SetTicketPart(ref long part, uint amount)
    {
        part = amount;
        InvokeOnTicketUpdate();
    }
}
