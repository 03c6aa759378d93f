using static Talevo.Sandbox.Economy.Currency;

namespace Talevo.Sandbox.Economy;

/// <summary>An amount, with the purses that may pay it in the order in which they are emptied.</summary>
public sealed class Price
{
    Price(Currency kind, uint amount, uint storyId, params Currency[] purses) =>
        (Kind, Amount, StoryId, Purses) = (kind, amount, storyId, purses);

    /// <summary>What the price is quoted in; <see cref="PaidDiamond"/> for diamonds of any source.</summary>
    public Currency Kind { get; }

    public uint Amount { get; }

    /// <summary>The story whose own currency may be used, or 0.</summary>
    public uint StoryId { get; }

    public IReadOnlyList<Currency> Purses { get; }

    public static Price Diamonds(uint amount, uint storyId = 0) =>
        new(PaidDiamond, amount, storyId, StoryDiamond, FreeDiamond, AdsDiamond, PaidDiamond);

    public static Price PaidDiamonds(uint amount, uint storyId = 0) =>
        new(PaidDiamond, amount, storyId, StoryDiamond, PaidDiamond);

    public static Price Tickets(uint amount, uint storyId = 0) => new(Ticket, amount, storyId, StoryTicket, Ticket);

    public static Price AdsTokens(uint amount) => new(AdsToken, amount, 0, AdsToken);

    public static Price AdsReadTokens(uint amount) => new(AdsReadToken, amount, 0, AdsReadToken);
}
