using static Talevo.Core.Config.GameType;

namespace Talevo.Core.State;

/// <summary>
/// The reader's currencies by source, as the server last reported them; it never works a balance out itself. While the
/// server has it locked, diamonds and ads tokens read as 0.
/// </summary>
public sealed partial class Wallet
{
    readonly CurrencyWithCapacity diamond_free = new();
    bool _lock;
    int diamond;
    int diamond_story;
    int diamond_ads;
    int ticket;
    int ticket_free;
    int ticket_story;
    int ticket_ads;
    int ads_token;
    int adsStoryToken;
    int adsStoryTokenMax;
    DateTime? adsStoryTokenRegen;

    public bool IsLocked() => _lock;

    public void SetLockWallet(bool isLock) => _lock = isLock;

    /// <summary>Both kinds of ads currency mean the tokens that open an episode, not those of the shop.</summary>
    public int GetCurrency(CurrencyType type) =>
        type switch
        {
            CurrencyType.Diamond => GetDiamond(),
            CurrencyType.Ticket => GetTicket(),
            CurrencyType.AdsToken or CurrencyType.Ads => adsStoryToken,
            CurrencyType.NonFreeDiamond => GetNonFreeDiamond(),
            _ => 0,
        };

    public int GetTotalDiamond() => GetDiamond() + Unlocked(diamond_story);

    public int GetDiamond() => Unlocked(diamond + diamond_ads + diamond_free.Value);

    public int GetNonFreeDiamond() => Unlocked(diamond);

    public int GetNonFreeDiamondIncludesStoryCurr() => Unlocked(diamond + diamond_story);

    public CurrencyWithCapacity? GetFreeDiamond() => _lock ? null : diamond_free;

    public int GetStoryDiamond() => diamond_story;

    public int GetAdsDiamond() => Unlocked(diamond_ads);

    public int GetTotalTicket() => GetTicket() + ticket_story;

    public int GetTicket() => ticket + ticket_free + ticket_ads;

    public int GetNonFreeTicket() => ticket;

    public int GetNonFreeTicketIncludesStoryCurr() => ticket + ticket_story;

    public int GetFreeTicket() => ticket_free;

    public int GetStoryTicket() => ticket_story;

    public int GetAdsTicket() => ticket_ads;

    public int GetAdsToken() => Unlocked(ads_token);

    public int GetAdsReadStoryToken() => adsStoryToken;

    public int GetAdsReadStoryTokenMax() => adsStoryTokenMax;

    /// <summary>Milliseconds until the next ads-read token; 0 when none is on its way.</summary>
    public long GetAdsReadRegenTime() =>
        adsStoryTokenRegen is { } due ? Math.Max(0, (long)(due - Time.LocalNow).TotalMilliseconds) : 0;

    public void SetDiamond(int amount) => SetDiamondPart(ref diamond, amount);

    public void SetDiamondAds(int amount) => SetDiamondPart(ref diamond_ads, amount);

    public void UpdateDiamondFree(
        int amount,
        int capacity,
        int extendCount,
        int maxExtendCount,
        DateTime? extraCapExpire
    )
    {
        diamond_free.UpdateValue(amount, capacity, extendCount, maxExtendCount, extraCapExpire);
        onDiamondUpdate.Invoke(GetDiamond());
    }

    public void SetDiamondStory(ulong storyId, int amount)
    {
        diamond_story = amount;
        onDiamondStoryUpdate.Invoke(storyId, amount);
    }

    public void SetTicket(int amount) => SetTicketPart(ref ticket, amount);

    public void SetTicketFree(int amount) => SetTicketPart(ref ticket_free, amount);

    public void SetTicketAds(int amount) => SetTicketPart(ref ticket_ads, amount);

    public void SetTicketStory(ulong storyId, int amount)
    {
        ticket_story = amount;
        onTicketStoryUpdate.Invoke(storyId, amount);
    }

    public void InvokeOnTicketUpdate() => onTicketUpdate.Invoke(GetTicket());

    public void SetAdsToken(int amount)
    {
        ads_token = amount;
        onAdsTokenUpdate.Invoke(amount);
    }

    public void SetAdsReadStoryToken(int token)
    {
        adsStoryToken = token;
        onAdsStoryTokenUpdate?.Invoke(token);
    }

    public void SetAdsReadStoryTokenMax(int value) => adsStoryTokenMax = value;

    internal void SetAdsReadRegenTime(DateTime? due) => adsStoryTokenRegen = due;

    /// <summary>Empties the wallet for the next reader, whose sign-in raises the events.</summary>
    internal void Clear()
    {
        diamond = diamond_story = diamond_ads = 0;
        ticket = ticket_free = ticket_story = ticket_ads = 0;
        ads_token = adsStoryToken = adsStoryTokenMax = 0;
        diamond_free.UpdateValue(0, 0, 0, 0, null);
    }

    int Unlocked(int amount) => _lock ? 0 : amount;

    void SetDiamondPart(ref int part, int amount)
    {
        part = amount;
        onDiamondUpdate.Invoke(GetDiamond());
    }

    void SetTicketPart(ref int part, int amount)
    {
        part = amount;
        InvokeOnTicketUpdate();
    }
}
