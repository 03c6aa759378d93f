using Talevo.Sandbox.Economy;

namespace Talevo.Sandbox.Rewards;

/// <summary>An amount that a reader is given for nothing.</summary>
public sealed record Gift(Currency Currency, uint Amount)
{
    public static Gift Diamonds(uint amount) => new(Currency.FreeDiamond, amount);

    public static Gift Tickets(uint amount) => new(Currency.Ticket, amount);

    public static Gift Tokens(uint amount) => new(Currency.AdsToken, amount);

    /// <summary>The number by which missions and reward pop-ups know the currency.</summary>
    public uint RewardId() =>
        Currency switch
        {
            Currency.Ticket or Currency.StoryTicket => 1,
            Currency.AdsToken => 4,
            _ => 0,
        };

    public CurrencyRewardData ForMail() =>
        new()
        {
            currency = Currency switch
            {
                Currency.Ticket => "ticket",
                Currency.AdsToken => "ads_token",
                _ => "diamond_free",
            },
            quantity = Amount,
        };
}
