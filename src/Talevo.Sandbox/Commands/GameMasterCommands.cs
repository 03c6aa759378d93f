/*
 * Carries out a game master's console lines, each of which names the reader who receives
 * something. As with the developer's commands, Answer in the base class checks the role and
 * reports the result or the refusal, while Run matches the words and looks up the ids. Time
 * without ads goes to NoAdsTime, mission progress to Missions, and tickets or diamonds for one
 * story to Wallets.
 */
using Talevo.Sandbox.Economy;
using Talevo.Sandbox.Rewards;
using Talevo.Sandbox.Shop;

namespace Talevo.Sandbox.Commands;

/// <summary>The console's requests with which a game master gives something to any reader.</summary>
public sealed class GameMasterCommands() : CommandTopic(Role.GameMaster)
{
    // None of the sandbox's missions asks for tickets to be used.
    static readonly Dictionary<string, Deed[]> Deeds = new()
    {
        ["complete_episode"] = [Deed.FinishEpisode],
        ["use_ticket"] = [],
        ["use_ticket_or_ads"] = [],
        ["watch_ads"] = [Deed.WatchTokenAd, Deed.WatchAdHere],
        ["login"] = [Deed.CheckIn],
        ["count_time"] = [Deed.Wait],
    };

    protected internal override void Register() => On<GmCmd>((session, request) => Answer(session, request.command));

    /// <summary>
    /// The order of the words differs between commands: the first two name the reader first, the
    /// purse commands last. "give_ticket_story 7 5 2" gives reader 2 five tickets for story 7.
    /// </summary>
    protected override string Run(Session session, string[] words) =>
        words switch
        {
            ["give_user_no_ads", var reader, var index] => GiveNoAds(ReaderOf(reader), Number<int>(index)),
            ["give_mission_progress", var reader, var deed, var amount] => GiveProgress(
                ReaderOf(reader),
                deed,
                Number<uint>(amount)
            ),
            ["give_ticket_story", var story, var amount, var reader] => Give(
                reader,
                Currency.StoryTicket,
                amount,
                story
            ),
            ["give_diamond_story", var story, var amount, var reader] => Give(
                reader,
                Currency.StoryDiamond,
                amount,
                story
            ),
            _ => throw Unknown(),
        };

    string GiveNoAds(uint readerId, int index)
    {
        // The index counts from 0 through Product.NoAds, and one outside the list is refused.
        // Changing that list's order changes what a given number hands out.
        var product = Product.NoAds.ElementAtOrDefault(index) ?? throw Unknown("product");
        Use<NoAdsTime>().Add(readerId, TimeSpan.FromDays(product.Amount));
        return $"reader {readerId}: {product.Amount} days without ads";
    }

    string GiveProgress(uint readerId, string word, uint amount)
    {
        // Only a word missing from the table is refused. "use_ticket" is known but has no deeds,
        // so it matches no plan, and the answer simply tells how many missions advanced.
        var deeds = Deeds.GetValueOrDefault(word) ?? throw Unknown("mission keyword");
        var advanced = Use<Missions>().Advance(readerId, plan => deeds.Contains(plan.Deed), amount);
        return $"reader {readerId}: {advanced} missions advanced";
    }

    string Give(string reader, Currency purse, string amount, string story)
    {
        // Looks up both ids before the credit, so a wrong reader or story is refused with the
        // purse untouched. The amount is parsed before Credit is called, with the same effect.
        var (readerId, storyId) = (ReaderOf(reader), StoryOf(story).Id);
        return $"reader {readerId}: {purse} {Wallets.Credit(readerId, purse, Number<int>(amount), storyId):+0;-0} in story {storyId}";
    }
}
