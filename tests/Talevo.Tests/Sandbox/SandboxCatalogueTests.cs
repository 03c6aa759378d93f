/*
 * Tests the sandbox's catalogue through a BareReader: newcomer steps, links, home rows, search,
 * gallery, votes, donations and the inbox. Tests add handlers to reader.Events for replies that
 * BareReader does not keep, and otherwise read its properties after an Ask. The order of requests
 * matters throughout, since each one acts on the state that the earlier ones left.
 */
using Talevo.Protocol;
using Talevo.Sandbox.Catalogue;
using Talevo.Sandbox.Economy;
using static Talevo.Protocol.ApiTranslator;

namespace Talevo.Tests.Sandbox;

public sealed class SandboxCatalogueTests : IDisposable
{
    readonly BareReader reader = new();

    public void Dispose() => reader.Dispose();

    [Fact]
    public void A_newcomer_is_asked_for_a_name_and_shown_recommendations_until_they_are_closed()
    {
        // Four handlers write to one list, so the assertion checks the order of the replies as
        // well as their number.
        List<string> seen = [];
        reader.Events.OnSceneCreateName = () => seen.Add("name?");
        reader.Events.OnUserProfile = (profile, _, _) => seen.Add(profile.display_name);
        reader.Events.OnShowNewbieRecommendStory = _ => seen.Add("stories");
        reader.Events.OnSceneHomeV2 = _ => seen.Add("home");

        // Four requests bring five replies: entering asks for a name, the name brings the profile
        // and then the recommendations, and closing them and entering again each bring home.
        reader.Ask(
            CreateUserEnterGameNew([]),
            CreateCreateName("ฟ้า"),
            CreateEndSuggestStoryNew(),
            CreateUserEnterGameNew([])
        );

        Assert.Equal(["name?", "ฟ้า", "stories", "home", "home"], seen);
    }

    [Fact]
    public void A_link_suggests_its_story_to_a_newcomer_and_opens_its_page_for_others()
    {
        List<uint> suggested = [];
        reader.Events.OnSceneStorySuggest = (story, _, _, _, _) => suggested.Add(story);

        // Closing the suggestion ends the newcomer's steps, so the second link, sent by the same
        // reader, opens the story's page.
        reader.Ask(CreateDynamicLinksPromoteStoryWithId(Samples.Novel), CreateEndSuggestStoryNew());
        reader.Ask(CreateDynamicLinksPromoteStoryWithId(Samples.Chat));

        Assert.Equal((Samples.Novel, Samples.Chat), (Assert.Single(suggested), reader.Page.story_id));
    }

    [Fact]
    public void Paging_a_row_gives_the_same_stories_as_its_see_all_list()
    {
        reader.Ask(CreateEnterHome());
        // A row is asked for more by its name, so two rows with one name could not be told apart.
        Assert.Distinct(reader.Home.story.Select(row => row.name));
        // At least one row must fill a whole page, or the loop below might never receive a second
        // one.
        Assert.Contains(reader.Home.story, row => row.story.Length == Lobby.PageSize);
        foreach (var row in reader.Home.story)
        {
            List<StoryPreviewV3> paged = [.. row.story];
            StoryPreviewV3[] page = [],
                all = [];
            reader.Events.OnLobbyStoryMore = (_, stories) => paged.AddRange(page = stories);
            reader.Events.OnStoryMoreNewUIV2 = list => all = list.story;
            // The offset is the number of stories held so far, starting with those that home has
            // sent. The loop ends at the first empty page.
            do reader.Ask(CreateRequestLobbyStoryMore(row.name, (uint)paged.Count));
            while (page.Length > 0);
            reader.Ask(CreateRequestStoryMoreWithType(row.category_id, "novel"));

            // The ids must match in order too, so a story that is skipped or sent twice between
            // pages fails the test.
            Assert.Equal(all.Select(story => story.story_id), paged.Select(story => story.story_id));
        }
    }

    [Fact]
    public void The_shelves_follow_what_the_reader_does()
    {
        var finishedOne = "";
        reader.Events.OnUserComplete1ChapterStatus = text => finishedOne = text;
        reader.Read(Samples.Novel);
        // Story 4 is marked and unmarked again, which leaves 5 as the one favourite.
        reader.Ask(CreateStoryFavorite(4, 1), CreateStoryFavorite(5, 1), CreateStoryFavorite(4, 0), CreateEnterHome());
        Assert.Equal("F", finishedOne);

        // Playing the English chat to its end turns the flag from F to T; the novel was opened but
        // not finished.
        reader.Read(Samples.Chat, "en");
        reader.PlayOut();
        Assert.Equal("T", finishedOne);
        reader.Ask(CreateEnterHome());

        // The story read last comes first. The finished chat stands at its second episode, with
        // the title in the language it was read in, while the unfinished novel stays at its first.
        Assert.Equal(
            ["2. The Missing Manager", "1. จดหมายใต้หมอน"],
            reader.Home.reading.Select(card => card.episode_name)
        );
        Assert.Equal(5u, Assert.Single(reader.Home.favorite.story).story_id);
    }

    [Theory]
    [InlineData("รถไฟ", Samples.LightNovel)]
    [InlineData("ใบเตยหอม หวาน", Samples.Chat)]
    [InlineData("ไม่มีเรื่องนี้")]
    [InlineData(" ")]
    public void Search_matches_every_word(string query, params uint[] expected)
    {
        // Starting from null tells a missing reply apart from an empty result, which is what the
        // last two rows expect.
        uint[]? found = null;
        reader.Events.OnStorySearchResult = (_, results) => found = [.. results.Select(story => story.story_id)];
        reader.Ask(CreateStorySearchQuery(query));
        Assert.Equal(expected, found);
    }

    [Fact]
    public void A_picture_opens_when_it_is_shown_or_bought_and_is_paid_for_once()
    {
        (ulong[] Open, ulong[] Premium) album = ([], []);
        reader.Events.OnGalleryData = (_, open, _, _, premium) => album = (open, premium);
        reader.Read(Samples.Chat);
        // The first option shows picture 0, which opens it without a purchase although it is among
        // the premium ones.
        reader.Ask(CreateChatChoice(1), CreateGalleryData(Samples.Chat, "time"));
        Assert.Equal([0ul], album.Open);
        Assert.Contains(0ul, album.Premium);

        // The same purchase is sent twice in one go, so the second arrives when the picture is
        // already open.
        reader.Ask(
            CreateUnlockGalleryImage(Samples.Chat, "time", 2),
            CreateUnlockGalleryImage(Samples.Chat, "time", 2)
        );
        // Picture 4 is not opened by this request, so the album still holds just 0 and 2.
        reader.Ask(CreateUnlockGalleryImage(Samples.Chat, "time", 4));
        Assert.Equal([0ul, 2ul], album.Open);
        // From 150 diamonds go 10 for the choice and 25 for one picture, which leaves 115.
        Assert.Equal((150u - 10 - 25, 1), (reader.Diamonds, reader.Dialogs.Count));
    }

    [Fact]
    public void A_second_vote_and_a_donation_take_paid_diamonds()
    {
        var votes = 0;
        reader.Events.OnVoteSuccess = () => votes++;
        reader.Ask(
            CreateVoteStory(Samples.Chat),
            CreateVoteStory(Samples.ContestEntry),
            CreateVoteStory(Samples.ContestEntry)
        );
        // The second amount would shrink to 1 if it were cut to 32 bits, and would then be
        // affordable. Just the 40 is taken: 99 before it, 59 after.
        reader.Ask(
            CreateDonate(Samples.Chat, 101),
            CreateDonate(Samples.Chat, (1ul << 32) + 1),
            CreateDonate(Samples.Chat, 40)
        );

        Assert.Equal((2, 59u), (votes, reader.Amount(Currency.PaidDiamond)));
    }

    [Fact]
    public void The_inbox_marks_what_is_new_since_it_was_last_opened()
    {
        bool[] isNew = [];
        reader.Events.OnInboxContentV3 = (read, entries, _, _, _) =>
            isNew = [.. entries.Select(entry => entry.msg_id > read)];
        // Opening the inbox marks what is there as read. The reward noted afterwards has a higher
        // id than the read mark, so it alone counts as new, and it is listed first.
        reader.Ask(CreateInboxRequest());
        reader.Sandbox.Server.With<Inbox>(inbox =>
            inbox.Note(reader.Id, InboxKind.Reward, Currency.Ticket, 2, "ภารกิจ")
        );
        reader.Ask(CreateInboxRequestMore());

        Assert.Equal([true, false], isNew);
    }

    [Fact]
    public void A_link_to_no_story_ends_on_home_and_the_shop_waits_until_home_is_there()
    {
        List<string> seen = [];
        reader.Events.OnSceneHomeV2 = _ => seen.Add("home");
        reader.Events.OnDialogCode = (_, _, key) => seen.Add(key);
        reader.Events.OnGotoSceneWithParams = seen.Add;
        // The story id 0 matches nothing, so the reader gets home and an error dialog.
        reader.Ask(CreateDynamicLinksPromoteStoryWithId(0));
        reader.Read(Samples.Chat);
        // Asking for the shop from a chat sends home first; the shop itself is held back until the
        // client confirms that home is there.
        reader.Ask(CreateGotoSceneWithParams(0, "shop"));
        Assert.Equal(["home", "open_dynamic_link_failed", "home"], seen);

        // Two confirmations must bring the shop once, so the waiting request is cleared when it is
        // carried out.
        reader.Ask(CreateSceneHomeAckV2(1), CreateSceneHomeAckV2(1));
        Assert.Equal(["shop"], seen[3..]);
    }
}
