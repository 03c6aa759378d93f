/*
 * Asks the sandbox's recommendation service through WebRequestLoader, first with its normal reply
 * and then with two useless ones planted in turn.
 */
using Talevo.Sandbox.Web;

namespace Talevo.Tests.Content;

public sealed class RecommendationTests
{
    [Fact]
    public Task The_service_names_other_stories_and_a_useless_reply_counts_as_a_time_out() =>
        Journey.Bare(reader =>
        {
            var ids = Ask();
            Assert.Equal("""{"user_id":12,"story_id":1,"n":5}""", reader.Sandbox.WebCalls.Single().Text);
            // Except drops the story asked about and any duplicates, so five left means five
            // different other stories.
            Assert.Equal(5, ids!.Except([1]).Count());

            reader.Sandbox.AnswerWeb("/recommend", WebReply.Html("<html>"));
            Assert.Null(Ask());

            // The body is a usable list this time, so only status 500 can make the reply useless.
            reader.Sandbox.AnswerWeb("/recommend", WebReply.Json(new { Ids = ids }, status: 500));
            Assert.Null(Ask());

            int[]? Ask()
            {
                // Both callbacks write here, null standing for the time-out; Single fails if both
                // have run.
                var answers = new List<int[]?>();
                new WebRequestLoader().RequestRecommendStory(12, 1, 5, 3, answers.Add, () => answers.Add(null));
                reader.Until(() => answers.Count > 0);
                return answers.Single();
            }
        });
}
