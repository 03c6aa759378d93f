/*
 * Ranks the thumbnail table's stories against the one in the question by the number of categories
 * they have in common, and answers with up to N ids.
 */
namespace Talevo.Sandbox.Content;

/// <summary>The recommendation service: other stories of the thumbnail table, those that share a category first.</summary>
public sealed class Recommender : Topic
{
    /// <summary>
    /// The table is read on the first question and kept, so rows changed later don't show.
    /// </summary>
    List<Card> Cards => field ??= ReadCards();

    protected internal override void Register()
    {
        Post("/recommend", call => WebReply.Json(new { Ids = Recommend(call.Json<Question>()) }));
        Post("/clicked", _ => WebReply.Ok);
    }

    int[] Recommend(Question question)
    {
        // A story that isn't in the table likes nothing: every card then scores 0, and the stable
        // sort leaves them in table order.
        var liked = Cards.Find(card => card.Id == question.StoryId)?.Categories ?? [];
        return
        [
            .. Cards
                .Where(card => card.Id != question.StoryId)
                .OrderByDescending(card => card.Categories.Count(liked.Contains))
                .Take(question.N)
                .Select(card => card.Id),
        ];
    }

    List<Card> ReadCards() =>
        [.. Table("story-thumbnail-2").Select(row => new Card((int)row.Number("story_id"), row.Texts("category")))];

    sealed record Question(int StoryId, int N);

    sealed record Card(int Id, string[] Categories);
}
