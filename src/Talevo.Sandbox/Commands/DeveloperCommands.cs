/*
 * Carries out a developer's console lines on the sender's own account, apart from ban_user, which
 * names a reader, and test_row, which changes the catalogue. Register hands each line to Answer in
 * the base class, which checks the role, splits the line at spaces and calls Run. Run picks a
 * method by the shape of the words, and that method acts through the topic concerned and returns
 * the sentence for the log. A RefusedException thrown on the way becomes the error answer, so a
 * method must finish its checks before it changes anything.
 */
using Talevo.Sandbox.Accounts;
using Talevo.Sandbox.Catalogue;
using Talevo.Sandbox.Economy;
using Talevo.Sandbox.Reading;
using Talevo.Sandbox.Rewards;
using Talevo.Sandbox.Shop;

namespace Talevo.Sandbox.Commands;

/// <summary>The console's requests with which a developer changes their own account.</summary>
public sealed class DeveloperCommands() : CommandTopic(Role.Developer)
{
    /// <summary>
    /// Each ad raises an event of its own, so this bounds the work of one line: "watch_ads 5000"
    /// counts as 100.
    /// </summary>
    const uint MostAdsAtOnce = 100;

    // The sandbox keeps all tickets in one purse, wherever they came from.
    static readonly Dictionary<string, (Currency Purse, int Factor)> Credits = new()
    {
        ["ticket"] = (Currency.Ticket, 1),
        ["ticket_free"] = (Currency.Ticket, 1),
        ["ticket_ads"] = (Currency.Ticket, 1),
        ["ticket_ads_double"] = (Currency.Ticket, 2),
        ["diamond"] = (Currency.PaidDiamond, 1),
        ["diamond_free"] = (Currency.FreeDiamond, 1),
        ["diamond_ads"] = (Currency.AdsDiamond, 1),
        ["diamond_ads_double"] = (Currency.AdsDiamond, 2),
        ["token_ads"] = (Currency.AdsToken, 1),
        ["ads_token"] = (Currency.AdsToken, 1),
        ["ads_read"] = (Currency.AdsReadToken, 1),
    };

    /// <summary>
    /// The position is the number that add_mail takes, so reordering the letters changes the
    /// command and makes its refusal text wrong.
    /// </summary>
    static readonly Letter[] Letters = [Letter.Tips, Letter.Welcome];

    protected internal override void Register() => On<DevCmd>((session, request) => Answer(session, request.command));

    /// <summary>
    /// Arms are tried from the top, and words must match exactly, case included. Two spaces in a
    /// row yield an empty word, which usually leaves the line unmatched; only enter_room takes any
    /// number of words, joining them again because a label may contain spaces. Ids and numbers are
    /// parsed as the arguments are evaluated, so a bad one is refused before its method starts.
    /// </summary>
    protected override string Run(Session session, string[] words) =>
        words switch
        {
            [var word, var amount] when Credits.ContainsKey(word) => Credit(
                session.ReaderId,
                word,
                Number<int>(amount)
            ),
            ["watch_ads", var count] => WatchAds(session.ReaderId, Math.Min(Number<uint>(count), MostAdsAtOnce)),
            ["enter_room", var story, .. var label] => EnterRoom(
                session.ReaderId,
                StoryOf(story),
                string.Join(' ', label)
            ),
            ["add_mail", var type] => AddMail(session.ReaderId, Number<int>(type)),
            ["inbox_add"] => AddNotice(session.ReaderId),
            ["buy_no_ads", var product] => BuyNoAds(session.ReaderId, product),
            ["unlock_gallery", var story] => UnlockGallery(session.ReaderId, StoryOf(story)),
            ["ban_user", var reader] => Ban(ReaderOf(reader)),
            ["reset_daily_login"] => ResetCheckIns(session.ReaderId),
            ["test_row", var shown] => ShowTestRow(session, Number<int>(shown) != 0),
            _ => throw Unknown(),
        };

    /// <summary>
    /// The amount is parsed as an int but multiplied as a long, so 2,000,000,000 doubled is
    /// 4,000,000,000 and does not overflow. "ticket_ads_double 5" credits 10 to the Ticket purse;
    /// the answer shows the figure that Wallets.Credit returns, always with a sign.
    /// </summary>
    string Credit(uint readerId, string word, long amount)
    {
        var (purse, factor) = Credits[word];
        return $"{purse} {Wallets.Credit(readerId, purse, amount * factor):+0;-0}, now {Wallets.Amount(readerId, purse)}";
    }

    string WatchAds(uint readerId, uint count)
    {
        // One event per ad, not one with a count, so that whatever listens to AdWatched reacts as
        // often as it would to real views.
        for (var i = 0; i < count; i++)
            Raise(new AdWatched(readerId, AdViews.TokenAction));
        return $"{count} ads count as watched";
    }

    string EnterRoom(uint readerId, Story story, string label)
    {
        var episode = story.Find(label) ?? throw new RefusedException($"the story's rooms are {Labels(story)}");
        // Jump is given a position that starts at 1, while IndexOf starts at 0: the first episode
        // is passed as 1.
        Use<Admission>().Jump(readerId, story.Id, story.Episodes.IndexOf(episode) + 1);
        return $"entering {label} of story {story.Id}";

        static string Labels(Story story) => string.Join(", ", story.Episodes.Select(it => it.Label));
    }

    string AddMail(uint readerId, int type)
    {
        // ElementAtOrDefault gives null for a negative number as well as for one past the end, so
        // both are refused.
        var letter =
            Letters.ElementAtOrDefault(type) ?? throw new RefusedException("0 is a plain mail, 1 one with gifts");
        Use<Mailboxes>().Deliver(readerId, letter);
        return "a mail is delivered";
    }

    string AddNotice(uint readerId)
    {
        // Goes through Mailboxes instead of writing a notice alone, so the line really hands out a
        // ticket.
        Use<Mailboxes>().Give(readerId, "การทดสอบ", Gift.Tickets(1));
        return "a ticket is given, with its notice in the inbox";
    }

    string BuyNoAds(uint readerId, string id)
    {
        // Refuses an id that no product has and also a product that sells something else, since
        // only for NoAdsDays does Amount mean days.
        if (Product.Find(id) is not { Goods: Goods.NoAdsDays } product)
            throw new RefusedException($"the products are {string.Join(", ", Product.NoAds.Select(it => it.Id))}");
        Use<NoAdsTime>().Add(readerId, TimeSpan.FromDays(product.Amount));
        return $"{product.Amount} days without ads";
    }

    string UnlockGallery(uint readerId, Story story)
    {
        Use<Galleries>().UnlockAll(readerId, story);
        return $"every picture of story {story.Id} is open";
    }

    string Ban(uint readerId)
    {
        Use<Bans>().Add(readerId);
        return $"reader {readerId} is banned";
    }

    string ResetCheckIns(uint readerId)
    {
        Use<CheckIns>().Reset(readerId);
        return "the check-in calendar starts over";
    }

    string ShowTestRow(Session session, bool shown)
    {
        // The flag sits on the Lobby and not on a reader, so it is not limited to the sender's
        // catalogue.
        Use<Lobby>().ShowsTestRow = shown;
        // Redraws only for a sender outside any room, because Show would send a reader in the
        // middle of an episode home. Otherwise the row changes the next time the catalogue is
        // shown.
        if (Use<Navigation>().RoomOf(session.ReaderId) is null)
            Use<Lobby>().Show(session);
        return $"the test row is {(shown ? "shown" : "hidden")}";
    }
}
