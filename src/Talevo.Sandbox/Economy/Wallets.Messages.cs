/*
 * Turns the stored purses into packets for the app. Push picks the packets for one changed
 * currency, while WholeWallet gathers nearly all of them for a sign-in; both draw on the small
 * builders below, so an amount is worked out the same way in either case. The builders read
 * through Load or Amount, which count in what has regenerated by now, and nothing here writes to
 * the database.
 */
using static Talevo.Sandbox.Economy.Currency;

namespace Talevo.Sandbox.Economy;

// How the app is told of the amounts.
partial class Wallets
{
    /// <summary>The first answer to a frontend login.</summary>
    public PacketWriter UserData(uint readerId)
    {
        // These amounts ignore the lock, which only Available checks when paying; the flag beside
        // them tells the app of it.
        var currency = new GameCurrency
        {
            ticket = Amount(readerId, Ticket),
            diamond = Amount(readerId, PaidDiamond),
            ads_token = Amount(readerId, AdsToken),
        };
        return Responses.UserData(readerId, currency, Flag(IsLocked(readerId)));
    }

    /// <summary>The app keeps the currencies of one story only, so send them ahead of each story page and room.</summary>
    public void PushStory(uint readerId, uint storyId) => Push(readerId, StoryDiamond, storyId);

    /// <summary>Tells the app what a purse holds.</summary>
    public void Push(uint readerId, Currency currency, uint storyId = 0) =>
        Send(
            readerId,
            currency switch
            {
                Ticket => Tickets(readerId),
                AdsToken => [AdsTokens(readerId)],
                AdsReadToken => [AdsReadTokens(readerId)],
                StoryDiamond or StoryTicket => [StoryCurrencies(readerId, storyId)],
                // The reading scenes redraw their counter only on the last of these.
                _ => [.. AllDiamonds(readerId), Responses.UpdateDiamond(Amount(readerId, PaidDiamond))],
            }
        );

    // Limits go first: the app reads them when the amounts arrive.
    PacketWriter[] WholeWallet(uint readerId) =>
        [
            Responses.UpdateTicketMax(Regeneration.Tickets.Max),
            Responses.UpdateTicketTimeMax((uint)Regeneration.Tickets.Period.TotalSeconds),
            Responses.UpdateAdsReadTokenMax(Regeneration.AdsReadTokens.Max),
            Responses.UpdateAdsReadTokenTimeMax(
                (uint)Regeneration.AdsReadTokens.Period.TotalSeconds * Regeneration.AdsReadTokens.Max
            ),
            .. Tickets(readerId),
            AdsTokens(readerId),
            AdsReadTokens(readerId),
            .. AllDiamonds(readerId),
        ];

    /// <summary>
    /// Both packets come from one loaded purse, so amount and timer agree. With 2 tickets stored 70
    /// minutes ago, two periods have passed: the purse holds 4 and the next ticket is 20 minutes
    /// away. At 5 or more NextAt gives null, as no period is running.
    /// </summary>
    PacketWriter[] Tickets(uint readerId)
    {
        var purse = Load(readerId, Ticket);
        return
        [
            Responses.UpdateTicket(purse.Amount),
            Responses.UpdateTicketRegenTime(SecondsUntil(Regeneration.Tickets.NextAt(purse))),
        ];
    }

    PacketWriter AdsTokens(uint readerId) => Responses.UpdateAdsToken(Amount(readerId, AdsToken));

    PacketWriter AdsReadTokens(uint readerId)
    {
        var purse = Load(readerId, AdsReadToken);
        return Responses.UpdateAdsReadToken(purse.Amount, SecondsUntil(Regeneration.AdsReadTokens.NextAt(purse)));
    }

    /// <summary>
    /// Story diamonds are left out because they need a story id; they travel in StoryCurrencies.
    /// </summary>
    PacketWriter[] AllDiamonds(uint readerId) =>
        [
            Responses.UpdateDiamondV3(
                Amount(readerId, FreeDiamond),
                Amount(readerId, AdsDiamond),
                Amount(readerId, PaidDiamond)
            ),
            FreeDiamonds(readerId),
        ];

    /// <summary>
    /// Also the reply to the app's capacity timer and to an extension, so it carries amount and
    /// limit together.
    /// </summary>
    PacketWriter FreeDiamonds(uint readerId)
    {
        // Read once, so that limit, count and end describe the same state; the end is null when no
        // extension is running.
        var capacity = CapacityOf(readerId);
        return Responses.UpdateDiamondFree(
            Amount(readerId, FreeDiamond),
            capacity.Limit,
            capacity.Extensions,
            MaxExtensions,
            SecondsUntil(capacity.Until)
        );
    }

    /// <summary>
    /// Carries both of the story's purses, so a change to either one refreshes the pair.
    /// </summary>
    PacketWriter StoryCurrencies(uint readerId, uint storyId) =>
        Responses.UpdateStoryCurrencies(
            storyId,
            new() { diamond = Amount(readerId, StoryDiamond, storyId), ticket = Amount(readerId, StoryTicket, storyId) }
        );
}
