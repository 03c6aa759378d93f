/*
 * Follows a reader from sign-in to the home screen: the naming of a newcomer, the recommended
 * stories, the tutorial, links that open a story and the continue row. Each journey drives the
 * screen through the reader and checks what the sandbox server received, which it can also make
 * drop the line, stay silent or answer late. The recommendation comes before the tutorial, so
 * journeys that want the catalogue close the offer first. NewcomerCard brings the journeys about
 * unanswered requests to their common starting point.
 */
using Talevo.Home.Cards;
using Talevo.Home.Catalogue;
using Talevo.Home.Recommending;
using Talevo.Net;
using Talevo.Protocol;
using Talevo.Protocol.Server;
using Talevo.Sandbox.Accounts;
using Talevo.Tests.Rewards;
using Talevo.UI.Dialogs;
using Talevo.UI.Dialogs.Bodies;
using Talevo.UI.Dialogs.Queue;
using Talevo.UI.Overlays;
using static Talevo.Home.Switcher.UIHomeScreen;

namespace Talevo.Tests.Home;

public sealed class ArrivalTests
{
    const string Tutorial = "แตะที่ใดก็ได้เพื่อปิด";
    const string NoAnswer = "หมดเวลาการเชื่อมต่อ";

    [Fact]
    public Task A_newcomer_gives_a_name_and_gets_recommendations_and_the_tutorial_once() =>
        Journey.Run([
            reader =>
            {
                reader.StoreGuest(tutorials: true);
                // The exclamation mark is what gets the name refused. The warning has a main
                // button of its own, hence the full path to it; the single Backspace afterwards
                // removes just that mark and leaves "มะลิ".
                reader
                    .Type("มะลิ!", into: "InputField")
                    .Back()
                    .Tap(Kit.MainButton)
                    .Sees("ห้ามใช้อักขระพิเศษในการตั้งชื่อ")
                    .Tap("NoticeDialog/Dialog/Container/ButtonZone/ButtonContainer/" + Kit.MainButton);
                // The field has the keys back once the warning is gone.
                reader.Pass(0.5).Press(Key.Backspace).Screenshot("home/name-after-warning");
                Assert.Equal("มะลิ", reader.Find<UICreateNameNew>().createName!.Text);
                reader.Tap(Kit.MainButton).Reaches("Home");

                // The tutorial must hold back while the offer is open and appear only once it is
                // closed.
                var offer = reader.Find<UIStoryRecommend>();
                reader
                    .Screenshot("home/recommended", after: 1)
                    .DoesNotSee(Tutorial)
                    .Tap(offer.closeButton)
                    .Sees(Tutorial)
                    .Screenshot("home/tutorial");
                Assert.True(reader.IsInSight(reader.Find<Talevo.UI.Tutorial.UITutorial>().Node));
                // The extra step gives the closed offer a frame in which to leave the tree before
                // IsAlive is read.
                reader.TapScreen().DoesNotSee(Tutorial).Step();
                Assert.False(offer.IsAlive);
                Assert.Single(reader.Sandbox.Received<CloseTutorial>());
            },
            reader =>
            {
                // A second passes before the check, so that a tutorial arriving late would still
                // be caught.
                reader.Reaches("Home").Sees("ดูทั้งหมด").Pass(1);
                Assert.False(reader.CanSee(Tutorial));
                Assert.Single(reader.Sandbox.Received<RequestReceivedRewardBatch>());
            },
        ]);

    // The tutorial is never shown again on this device, so word of its close must not be lost with the line.
    [Fact]
    public Task The_close_of_the_tutorial_sent_into_a_line_that_drops_reaches_the_server_once_the_reader_is_back() =>
        Journey.Run(reader =>
        {
            // The line is cut as the server takes the first CloseTutorial, and that one is already
            // counted as received. The message sent again after signing in makes two.
            reader
                .SignInAsGuest(tutorials: true)
                .Sees(Tutorial)
                .Pass(0.5)
                .Sandbox.DropConnectionBefore<CloseTutorial>();
            reader.TapScreen().GetsSignedIn();
            // Three more seconds after the second message would reveal a third, as from a resend
            // that is not cleared once it has gone through.
            reader
                .Until(() => reader.Sandbox.Received<CloseTutorial>().Count == 2, what: "the close sent again")
                .Pass(3);
            Assert.Equal(2, reader.Sandbox.Received<CloseTutorial>().Count);
            Assert.False(reader.CanSee(Tutorial));
        });

    [Fact]
    public Task A_newcomer_who_backs_out_of_a_recommended_story_ends_at_the_catalogue() =>
        Journey.Run(reader =>
        {
            var id = reader.StoreGuest(tutorials: true);
            // Naming the stored guest on the server side skips the naming dialog, so the journey
            // begins at the offer.
            reader.Sandbox.With<Profiles>(profiles => profiles.Rename(id, "มะลิ"));
            reader
                .Reaches("Home")
                .Pass(1)
                .Tap(reader.Find<UIStoryRecommend>().cardParent.Children[^1])
                .ShowsPage(Pages.Story)
                .Pass(1);

            // Back from the story returns to the offer, not to the catalogue; closing the offer is
            // what leads there and lets the tutorial appear.
            reader.Back().Tap(reader.Find<UIStoryRecommend>().closeButton).ShowsPage(Pages.Category).Sees(Tutorial);
            var tutorial = reader.Find<Talevo.UI.Tutorial.UITutorial>();
            Assert.True(reader.IsInSight(tutorial.Node), "The tutorial waits hidden.");
            reader.Back().Until(() => !tutorial.IsAlive, what: "the tutorial closed by the back key");
        });

    [Fact]
    public Task A_recommended_story_can_be_picked_again_when_the_request_was_lost() =>
        Journey.Run(reader =>
        {
            var id = reader.StoreGuest(tutorials: true);
            reader.Sandbox.With<Profiles>(profiles => profiles.Rename(id, "มะลิ"));
            // The card is kept and tapped twice, so the test also requires that the offer outlives
            // the lost connection and the new sign-in.
            var card = reader.Reaches("Home").Pass(1).Find<UIStoryRecommend>().cardParent.Children[0];

            reader.Sandbox.DropConnectionBefore<Protocol.Server.RequestStory>();
            reader.Tap(card).GetsSignedIn().Tap(card).ShowsPage(Pages.Story);
        });

    [Fact]
    public Task A_recommended_story_whose_request_goes_unanswered_is_given_up_and_can_be_picked_again() =>
        Journey.Run(reader =>
        {
            var card = NewcomerCard(reader);
            // With no reply given, the request is taken and nothing comes back, while the line
            // itself stays up.
            reader.Sandbox.AnswerNext<Protocol.Server.RequestStory>();
            reader
                .Tap(card)
                .Screenshot("home/recommended-waiting", after: 0.5)
                .Pass(UILoading.AnswerWaitSeconds)
                .Sees(NoAnswer)
                .Screenshot("home/recommended-unanswered");
            // One unanswered request may bring up one failure dialog, not several on top of each
            // other.
            Assert.Equal(1, reader.FailureDialogs());

            // Trying again signs in anew but does not ask for the story by itself; the card has to
            // be tapped once more.
            reader.Tap("ลองใหม่").GetsSignedIn().DoesNotSee(NoAnswer).Tap(card).ShowsPage(Pages.Story);
        });

    [Fact]
    public Task A_recommended_story_whose_answer_comes_after_the_limit_still_opens() =>
        Journey.Run(reader =>
        {
            var card = NewcomerCard(reader);
            reader.Sandbox.DelayNext<Protocol.Server.RequestStory>();
            // Half a second beyond the limit makes sure the failure is showing before the held
            // answer is let go.
            reader.Tap(card).Pass(UILoading.AnswerWaitSeconds + 0.5).Sees(NoAnswer);

            reader.Sandbox.AnswerDelayed();
            reader.ShowsPage(Pages.Story).DoesNotSee(NoAnswer);
            // The late answer must take the failure away as well as open the story.
            Assert.Null(DialogBuilder.ShownFailure);
        });

    /// <summary>
    /// Stores a guest who is due the tutorials, names it on the server and waits a second on the
    /// home screen before returning the first card of the offer.
    /// </summary>
    static Node NewcomerCard(Reader reader)
    {
        var id = reader.StoreGuest(tutorials: true);
        reader.Sandbox.With<Profiles>(profiles => profiles.Rename(id, "มะลิ"));
        return reader.Reaches("Home").Pass(1).Find<UIStoryRecommend>().cardParent.Children[0];
    }

    [Fact]
    public Task Going_back_while_a_room_fades_in_ends_at_the_catalogue() =>
        Journey.Run(reader =>
        {
            reader
                .SignInAsGuest()
                .Pass(1)
                .Sandbox.With<Talevo.Sandbox.Reading.Admission>(it => it.Jump(reader.Id, Samples.Chat, 1));
            // The result is unused: the lookup makes sure that the fade is in progress, since
            // going home after it had ended would test something else.
            reader.Find<SceneFadeDown>();
            NetworkHelper.SendEnterHome();

            reader.Reaches("Loading").Reaches("Home").ShowsPage(Pages.Category);
        });

    [Fact]
    public Task A_link_at_the_start_opens_its_story_in_place_of_the_catalogue() =>
        Journey.Run(
            reader =>
            {
                reader.SignInAsGuest().ShowsPage(Pages.Story).Sees("ไปรษณีย์แสงจันทร์");
                // The link given at the start goes out as its own kind of message, while links
                // that arrive later are asked for with RequestStory.
                Assert.Equal(2u, Assert.Single(reader.Sandbox.Received<DynamicLinksPromoteStoryWithId>()).story_id);

                // Four links arrive in a row, and a single RequestStory, for story 4, is expected
                // from them all.
                foreach (var link in (string[])["read/abc", "read/5?from=ad", "story/5", "read/4"])
                    Game.DeepLinkActivated($"https://example.com/{link}");
                reader.Sees("ร่มคันเดียวกัน");
                Assert.Equal(4u, Assert.Single(reader.Sandbox.Received<RequestStory>()).story_id);

                // News that comes while a linked story shows waits for the catalogue.
                UIQueueShow.AddToQueue(Kit.Dialog(out _, Kit.BodyText("Text", "ข่าวใหม่")).Spawn());
                reader.Pass(1).DoesNotSee("ข่าวใหม่");

                // The first Back uncovers the catalogue and with it the waiting news; the second
                // closes the news.
                reader.Back().ShowsPage(Pages.Category).Sees("ข่าวใหม่").Back().DoesNotSee("ข่าวใหม่");
                reader.Screenshot("home/after-link").Sees("ดูทั้งหมด");
            },
            new() { Link = "https://example.com/read/2" }
        );

    [Fact]
    public Task A_story_that_was_begun_stands_in_the_continue_row() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest();
            // Each episode is opened and left again, which is what puts its story into the row.
            foreach (var story in (uint[])[2, 5, 4])
            {
                reader.OpenEpisode(story, 1).Pass(1);
                Talevo.Net.NetworkHelper.SendEnterHome();
                reader.Reaches("Home");
            }

            reader.Sees(CategoryContent.ContinueName).Screenshot("home/continue", after: 1.5);
            // Drags the page far enough to move the row, then scrolls back so that its cards can
            // be reached again.
            reader.Drag(new Vector2(540, 300), new(540, 1300)).Screenshot("home/continue-scrolled").Scroll(-10).Pass(1);
            // The search stays inside the continue row because the same story may also have a card
            // in a category. Single also proves that a story begun once has one card there.
            reader
                .Tap(reader.Find<UIContinueCategory>().Node.AllInChildren<UIStory>().Single(it => it.GetStoryId() == 4))
                .ShowsPage(Pages.Story);
        });
}
