/*
 * Checks the profile page: its shelves, counters, links, checkpoint slots, and the way back from
 * the pages it opens. HasRead gives a reader a history straight in the sandbox's stores, before
 * sign-in, so that the page has something to show. The journeys then tap rows and buttons and
 * compare the requests, events and current page that follow. One theory skips the server and
 * builds the page's view directly, to test when a checkpoint row appears.
 */
using Talevo.Account.Profile;
using Talevo.Home.Catalogue;
using Talevo.Net;
using Talevo.Protocol.Server;
using Talevo.Sandbox.Catalogue;
using Talevo.Sandbox.Economy;
using Talevo.Sandbox.Library;
using Talevo.Sandbox.Reading;
using Talevo.Story.Checkpoints;
using Talevo.Tests.Home;

namespace Talevo.Tests.Account.Profile;

public sealed class ProfilePageTests
{
    [Fact]
    public Task The_page_shows_the_readers_stories_and_each_row_leads_on() =>
        Journey.Run(reader =>
        {
            // The history is written before sign-in, so it is part of the state the reader
            // receives; the favourites go through the app's own connection instead.
            reader.SignInAsGuest(arrange: id => HasRead(reader, id));
            foreach (var story in (uint[])[1, 2, 4, 5])
                NetworkHelper.SendStoryFavorite(story, 1);
            reader.Pass(1).OpenProfile().Screenshot("profile/1-top");
            var page = reader.ProfilePage;
            // Four favourites were sent, and one story is complete: the light novel was read to
            // its end, the chat story only for two episodes.
            Assert.Equal(("4", "1"), (page.favoriteCount.Text, page.completeCount.Text));
            // The shelf of four favourites offers the full list; the second shelf does not.
            Assert.Equal([true, false], Shelves(reader).Select(shelf => shelf.seeAll!.Node.Active));
            reader.Scroll(9).Pass(1).Screenshot("profile/2-rows").Scroll(9).Pass(1).Screenshot("profile/3-menu");
            reader.Scroll(30).Pass(1).Screenshot("profile/4-end");

            reader.Tap(Shelves(reader)[0].seeAll!).Sees("4 เรื่อง");
            Assert.Equal("all", Assert.Single(reader.Sandbox.Received<RequestStoryFavoriteMoreWithType>()).story_type);
            Reopen().Tap(reader.Find<UIContinueCategory>().seeAll).Sees("1 เรื่อง");
            Reopen().Tap(reader.Find<UIContinueCategory>().recycleManager.contentParent.Children[0]).Pass(1);
            Assert.Equal(Samples.Chat, Assert.Single(reader.Sandbox.Received<RequestStory>()).story_id);
            // Leaving the language choice with Back still stores a language for the story.
            reader
                .Screenshot("profile/language")
                .Back()
                .Until(() => Preferences.Has(Const.GetStorySelectLanguageKey((int)Samples.Chat)));
            // Favourites are shown newest first: sent as 1, 2, 4, 5 they stand as 5, 4, 2, 1, so
            // index 1 is story 4.
            Reopen().Tap(Shelves(reader)[0].parent.Children[1]).Pass(1);
            Assert.Equal(4u, reader.Sandbox.Received<RequestStoryWithLanguage>()[^1].story_id);
            Assert.Equal(UIHomeScreen.Pages.Story, reader.Find<UIHomeScreen>().GetCurrentPage());
            // Events follow the order of the taps; a row's event carries its index and the shelf's
            // title.
            Assert.Equal(
                [
                    "profile_seeAll_เรื่องโปรด",
                    "profile_seeAll_อ่านต่อจากครั้งที่แล้ว",
                    "profile_0_อ่านต่อจากครั้งที่แล้ว",
                    "profile_1_เรื่องโปรด",
                ],
                reader.Events().Where(name => name.StartsWith("profile_", StringComparison.Ordinal))
            );

            Reopen().Tap(page.inbox.seeAll).Pass(1);
            Assert.Equal(UIHomeScreen.Pages.Inbox, reader.Find<UIHomeScreen>().GetCurrentPage());

            // Steps back from whatever the last tap opened and opens the profile again; the waits
            // let each change of page finish.
            Reader Reopen() => reader.Pass(1).Back().Pass(1).OpenProfile();
        });

    [Fact]
    public Task A_newcomers_page_has_empty_shelves_and_working_links() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest();
            // Zero slots keep the checkpoint row off the page, so the two children counted below
            // are other shelves.
            reader.Sandbox.Push(Responses.CheckpointV2([], 0, 20));
            var page = reader.OpenProfile().Screenshot("profile/5-empty").ProfilePage;
            Assert.Equal(2, page.categoryParent.Children.Count);
            // The expected id is evaluated first and the clipboard is read after the tap, so the
            // comparison sees what the button copied.
            Assert.Equal(
                $"{reader.Id}",
                reader.Tap(page.copyUIDbtn).Sees("คัดลอกแล้ว").Screenshot("profile/5-copied").Host.Clipboard
            );

            var pages = Talevo.Services.Platform.Settings.Pages;
            reader.Tap(page.term).Tap(page.policy);
            Assert.Equal([pages.TermsOfService, pages.PrivacyPolicy], reader.Browsed.Select(url => $"{url}"));
            // Unlike the two legal pages, which went to the browser, these open something with a
            // CloseButton, which must be closed before the next link can be tapped.
            foreach (
                var link in (ButtonManager[])
                    [
                        page.news,
                        page.contact,
                        page.facebookButton,
                        page.facebookGroupButton,
                        page.youtubeButton,
                        page.tiktokButton,
                        page.xButton,
                    ]
            )
                reader.Tap(link).Tap("CloseButton").Pass(0.5);
            // News and contact were tapped too but raise no follow event.
            Assert.Equal(
                ["follow_facebook", "follow_facebook_group", "follow_youtube", "follow_tiktok", "follow_x"],
                reader.Events().Where(name => name.StartsWith("follow_", StringComparison.Ordinal))
            );

            reader.Tap(page.specialMomentGalleryBanner).Pass(1).Screenshot("profile/6-gallery");
            // The gallery takes the profile down, so Back has to build it again with the menu
            // still on Profile. The Backs after that show that no stale back-key entry remains.
            Assert.False(page.Node.IsLive);
            reader.Back().Sees($"UID : {reader.Id}").Pass(1);
            Assert.Equal(UIHomeMenu.HomeMenuType.Profile, reader.Find<UIHomeMenu>().GetCurrentHomeMenu());
            reader.Back().DoesNotSee("UID").Pass(1).Back().Sees("ต้องการออกจากเกมหรือไม่");
        });

    [Fact]
    public Task Checkpoints_are_deleted_and_slots_bought_with_paid_diamonds_only() =>
        Journey.Run(reader =>
        {
            // Exactly the price of one slot, so the first purchase must leave zero paid diamonds.
            reader.SignInAsGuest(diamonds: Checkpoints.SlotCost, arrange: id => HasRead(reader, id)).OpenProfile();
            var row = reader.Find<CheckpointCategory>();
            reader
                .Tap(row.infoBtn!)
                .Sees("จุดบันทึกความคืบหน้า")
                .Pass(0.5)
                .Screenshot("profile/7-notice")
                .Back()
                .DoesNotSee("จุดบันทึก");

            // The last child sells the next slot. Each purchase adds a child, hence 3 here and 4
            // at the end.
            reader.Tap(row.parent.Children[^1]).Tap("ซื้อเลย 20").Until(() => row.parent.Children.Count == 3);
            Assert.Equal(0u, reader.Sandbox.With((Wallets wallets) => wallets.Amount(reader.Id, Currency.PaidDiamond)));

            reader.Tap(row.seeAllBtn!).Sees("บันทึกแล้ว").Pass(0.5).Screenshot("profile/8-checkpoints");
            var all = reader.Find<UICheckpointCategoryFull>().category;
            reader
                .Tap(all.parent.GetInChildren<CheckpointSavedSlot>()!.deleteButton!)
                .Tap("ลบจุดเช็กพอยต์")
                .DoesNotSee("บันทึกแล้ว");
            // The checkpoint was deleted in the full list, and the profile's row behind it must
            // lose it as well.
            Assert.Null(row.parent.GetInChildren<CheckpointSavedSlot>());

            // With a price of 20 this gives 19 paid and 50 free diamonds: 69 together, but the
            // purchase must still be refused.
            reader.Sandbox.With<Wallets>(wallets =>
            {
                wallets.Set(reader.Id, Currency.PaidDiamond, Checkpoints.SlotCost - 1);
                wallets.Set(reader.Id, Currency.FreeDiamond, 50);
            });
            reader.Pass(0.5).Back().Pass(0.5).Tap(row.parent.Children[^1]).Tap("ซื้อเลย 20").Sees("ไม่พอ");
            // Still only the first purchase's request: the app refuses by itself, without asking
            // the server.
            Assert.Single(reader.Sandbox.Received<UnlockCheckpointSlot>());
            // Buying diamonds from the refusal also completes the slot purchase, with no second
            // tap on the slot.
            reader.Tap("Purchase").ConfirmPurchase().Until(() => row.parent.Children.Count == 4);
        });

    [Fact]
    public Task The_profile_comes_back_after_a_lost_see_all_and_after_a_search_from_the_editor() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenProfile().Sandbox.DropConnectionBefore<InboxRequestMore>();
            // The request is lost with the connection, but the profile must still open afterwards.
            reader.Tap(reader.ProfilePage.inbox.seeAll).DoesNotSee("UID", within: 10).Pass(1).OpenProfile();

            reader.Tap(reader.ProfilePage.edit).Pass(1).Tap(reader.Find<UIHomeHeader>().searchButton);
            // Closing the search returns to the editor, not to the profile; one more Back leads
            // there.
            reader.Tap("UISearch/Header/Close").Sees("แก้ไขโปรไฟล์").Pass(1).Back().Sees($"UID : {reader.Id}");
        });

    // The reader's slots come in a message of their own, which may not have arrived when the page is built.
    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    public void A_checkpoint_row_needs_the_readers_slots(int? slots, int rows) =>
        Journey.InProcess(_ =>
        {
            var view = ProfileTemplates.Profile().Spawn().Require<UIProfile>();
            // Null stands for slots that have not arrived. Both null and a count of 0 give no row,
            // while 2 slots give one.
            var checkpoint = slots is { } count ? new Checkpoint([], count, 20) : null;
            view.SetupCategory(new(new("อ่านต่อ", []), new(checkpoint, () => { }), (_, _) => { }, (_, _) => { }));
            Assert.Equal(rows, view.categoryParent.AllInChildren<CheckpointCategory>().Count());
        });

    static UICategory[] Shelves(Reader reader) => [.. reader.ProfilePage.categoryParent.AllInChildren<UICategory>()];

    /// <summary>Two episodes of the chat story and their checkpoint, the whole light novel, and a gift in the inbox.</summary>
    static void HasRead(Reader reader, uint id)
    {
        var chat = Read(Samples.Chat, episodes: 2);
        // Keep needs the bookmark that Read saved, so the chat story is read first.
        reader.Sandbox.With<Checkpoints>(slots => slots.Keep(id, chat));
        Read(Samples.LightNovel, episodes: 45);
        reader.Sandbox.With<Inbox>(inbox => inbox.Note(id, InboxKind.Gift, Currency.Ticket, 3, "ของขวัญต้อนรับ"));

        Bookmark Read(uint story, int episodes)
        {
            var mark = new Bookmark(reader.Sandbox.With((StoryLibrary library) => library[story]), "th", []);
            // Opens and finishes one episode at a time, each step giving a new bookmark. It stops
            // at the wanted count or when the story has no next episode, so asking for too many
            // ends at the last.
            while (mark.FinishedCount < episodes && mark.Next is { } next)
                mark = mark.Opening(next).Finishing();
            return reader.Sandbox.With((Bookmarks bookmarks) => bookmarks.Save(id, mark));
        }
    }
}
