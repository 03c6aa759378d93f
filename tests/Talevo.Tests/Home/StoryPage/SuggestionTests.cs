/*
 * Plays a simulated reader against a sandbox server and checks how suggested and contest stories
 * reach the screen and what the app reports back. Each journey signs in as a guest, prepares the
 * sandbox's web or game replies, taps through the pages and then reads the calls or messages that
 * the sandbox recorded. Those records cover the journey so far, so the expected lists and counts
 * depend on the taps made before them. The chip test instead builds its chip group directly,
 * without signing in.
 */
using System.Text.Json;
using Talevo.Home.Cards;
using Talevo.Home.Contest;
using Talevo.Home.Recommending;
using Talevo.Protocol.Server;
using Talevo.Sandbox.Catalogue;
using Talevo.Sandbox.Web;

namespace Talevo.Tests.Home.StoryPage;

public sealed class SuggestionTests
{
    [Fact]
    public Task Recommendations_are_listed_and_the_choice_is_reported_for_the_same_reader() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenStoryPage(Samples.Novel);
            // The page is expected to tell of three stories but to show two cards, 9 and then 3:
            // id 999 yields no card, and the reply's order is kept.
            reader.Sandbox.AnswerWeb("/recommend", WebReply.Json(new { ids = (int[])[9, 999, 3] }));
            reader.Tap("SuggestStories").Sees("3 เรื่อง").Screenshot("story/recommended");
            Assert.Equal([9, 3], Scenes.All<UIStory>().Select(card => card.GetStoryId()));
            // The card found is story 9, so the page that opens is that story's. The failing
            // request below therefore carries story_id 9 instead of 2.
            reader.Tap(reader.Find<UIStory>()).Sees("เรื่องย่อ").Pass(1);

            reader.Sandbox.FailWeb("/recommend");
            reader.Tap("SuggestStories").Sees("โหลดข้อมูลล้มเหลว โปรดลองใหม่อีกครั้ง").Tap("ตกลง");
            // A failed request is recorded like an answered one, so three calls are expected: the
            // request from story 2, the choice of 9, and the request from 9 that fails.
            Assert.Equal(
                [
                    $$"""{"user_id":{{reader.Id}},"story_id":2,"n":9}""",
                    $$"""{"user_id":{{reader.Id}},"story_id":2,"selected_id":9}""",
                    $$"""{"user_id":{{reader.Id}},"story_id":9,"n":9}""",
                ],
                reader.Sandbox.WebCalls.Where(call => call.Path is "/recommend" or "/clicked").Select(call => call.Text)
            );
        });

    [Fact]
    public Task Recommendations_after_a_new_sign_in_are_asked_for_the_new_reader() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenStoryPage(Samples.Novel).Tap("SuggestStories").Sees("9 เรื่อง");
            // Read before logging out, because reader.Id later gives the new account's id.
            var first = reader.Id;
            reader.LogOut().Tap("เข้าใช้ด้วยบัญชีขาจร").Tap("สร้างบัญชีขาจรใหม่").Tap("เริ่มอ่านเลย").Reaches("Home");
            // The box that closes on a tap anywhere must be gone before the story page is opened.
            reader.Sees("แตะที่ใดก็ได้เพื่อปิด").Pass(1).TapScreen().DoesNotSee("แตะที่ใดก็ได้เพื่อปิด");
            reader.Pass(1).OpenStoryPage(Samples.Novel).Tap("SuggestStories").Sees("9 เรื่อง");
            Assert.NotEqual(first, reader.Id);
            Assert.Equal(
                [first, reader.Id],
                reader
                    .Sandbox.WebCalls.Where(call => call.Path == "/recommend")
                    .Select(call => (uint)JsonDocument.Parse(call.Text).RootElement.GetProperty("user_id").GetInt32())
            );
        });

    [Fact]
    public Task The_end_of_a_story_leads_to_stories_like_it() =>
        Journey.Run(reader =>
        {
            // One system line followed by the room's end brings up the finish bar without reading
            // a whole episode.
            const string ends = "[{ type: sys, sys: จบ }, { type: end_room }]";
            reader.SignInAsGuest().WithScript(Samples.Chat, 3, ends).OpenEpisode(Samples.Chat, 3).Tap("Bar/Finish");
            reader.Tap("ดูเรื่องแนะนำ").Reaches("Home").Sees("แนะนำ").Screenshot("story/recommended-at-the-end");
            Assert.NotEmpty(Scenes.All<UIStory>());
            Assert.Equal(
                $$"""{"user_id":{{reader.Id}},"story_id":{{Samples.Chat}},"n":9}""",
                reader.Sandbox.WebCalls.Single(call => call.Path == "/recommend").Text
            );
            Assert.Single(reader.Sandbox.Received<ExitRoomToRecommend>());
            reader.Back().Sees("ดูทั้งหมด").DoesNotSee("9 เรื่อง");
        });

    [Fact]
    public Task Recommendations_that_fail_after_the_reader_has_left_say_nothing() =>
        Journey.Run(reader =>
        {
            // The silenced request stays unanswered until the reader has gone back. StopWeb then
            // makes it fail, so the failure reaches an app whose story page is already closed.
            reader.SignInAsGuest().OpenStoryPage(Samples.Novel).Sandbox.SilenceWeb("/recommend");
            reader.Tap("SuggestStories").Pass(0.5).Back().DoesNotSee("เรื่องย่อ").Pass(1).Sandbox.StopWeb();
            // The extra second gives a late message time to appear before its absence is checked.
            Assert.False(reader.Pass(1).CanSee("โหลดข้อมูลล้มเหลว"));
        });

    [Fact]
    public Task A_suggested_story_is_skipped_or_started_in_Thai() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().Pass(1);
            Suggest().Screenshot("story/suggested").Tap("SuggestStoryContent/Content/Content/Buttons/Skip");
            // The skip must have landed on the category page before the second suggestion is
            // pushed.
            reader.Until(() => reader.Find<UIHomeScreen>().GetCurrentPage() == UIHomeScreen.Pages.Category).Pass(1);
            Suggest().Tap("เริ่มอ่าน").Reaches("Novel");
            Assert.Equal("th", Assert.Single(reader.Sandbox.Received<RequestReadWithLanguage>()).language);

            Reader Suggest()
            {
                reader.Sandbox.Push(reader.Sandbox.With((Onboarding it) => it.Suggestion(Samples.Novel)));
                return reader.Sees("ข้ามไปหน้าแรก");
            }
        });

    [Fact]
    public Task The_first_vote_is_free_and_an_entry_s_page_leads_back_to_the_contest() =>
        Journey.Run(reader =>
        {
            // The first vote is free, the single diamond covers the second, and the third is
            // refused as too little. Hence two VoteStory messages below, not three.
            reader.SignInAsGuest(diamonds: 1).Pass(1);
            reader.Sandbox.Push(reader.Sandbox.With((Contest it) => it.Page()));
            reader.Sees(Const.CONTEST_CATEGORY_NAME, "5 เรื่อง").Screenshot("story/contest");
            var entry = reader.Find<UIStoryWithVote>(card => card.GetStoryId() == 15);
            reader.Tap(entry.voteButton).Screenshot("story/vote").Tap("โหวตฟรี").Sees("การโหวตสำเร็จ").Tap("ตกลง");

            reader.Tap(entry.button).Sees("เรื่องย่อ").Screenshot("story/entry");
            var vote = reader.Find<UIHomeMenu>()._voteStoryButton;
            reader.Tap(vote).Screenshot("story/vote-again").Tap(Kit.MainButton).Sees("การโหวตสำเร็จ").Tap("ตกลง");
            reader.Tap(vote).Tap(Kit.MainButton).Sees("ไม่พอ").Back().Pass(1);
            Assert.Equal(2, reader.Sandbox.Received<VoteStory>().Count);

            reader.Back().Sees(Const.CONTEST_CATEGORY_NAME).DoesNotSee("เรื่องย่อ");
            // Going back shows the contest again without asking the server for it.
            Assert.Empty(reader.Sandbox.Received<RequestContestStory>());
        });

    /// <summary>
    /// A maxRow of -1 sets no limit, so all nine chips show.
    /// </summary>
    [Theory]
    [InlineData(-1, 9)]
    [InlineData(1, 3)]
    [InlineData(2, 6)]
    public void Chips_beyond_the_last_row_are_left_out(int maxRow, int shown) =>
        Journey.InProcess(reader =>
        {
            var chips = RecommendTemplates.CategoryChips(maxRow).Wide(660).As(out UIStoryCategoryGroup group);
            // Three chips of 200 fit in a width of 660 and a fourth would need 800, so one row
            // shows three chips and two rows show six.
            group.chipTemplate.Node.Wide(200);
            Kit.Screen("Screen", chips).Spawn();
            // The second Setup must replace the first one's chips: were they added, the unlimited
            // case would count 18.
            for (var setUps = 0; setUps < 2; setUps++)
                group.Setup(
                    Enumerable.Repeat(new UIStoryCategoryGroup.CategoryData("ก", Color.Black, Color.White, 53), 9)
                );
            reader.Pass(0.1);
            Assert.Equal(shown, chips.AllInChildren<UICategoryButton>().Count());
        });
}
