/*
 * Answers a query by testing every story against each of its words, in catalogue order and without
 * ranking, and suggests up to six hot stories at sign-in.
 */
namespace Talevo.Sandbox.Catalogue;

/// <summary>Finds the stories whose name, authors and categories hold every word of a query.</summary>
public sealed class Search : StoryTopic
{
    protected internal override void Register()
    {
        When<SignedIn>(e =>
            e.Session.Send(
                Responses.StorySearchRecommend([.. Stories.All.Where(story => story.IsHot).Take(6).Select(Cards.Short)])
            )
        );
        On<StorySearchQuery>(
            (session, request) => session.Send(Responses.StorySearchResult(request.query, Find(request.query)))
        );
    }

    StoryPreview2[] Find(string query)
    {
        var words = query.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // All is true for an empty list, so without this case a blank query would return the whole
        // catalogue.
        return words is []
            ? []
            : [.. Stories.All.Where(story => words.All(word => Mentions(story, word))).Select(Cards.Short)];
    }

    /// <summary>
    /// The "|" marks are taken out first, so a name stored as "ab|cd" is found by "abcd". The
    /// fields are joined with spaces, so no word can match across two of them.
    /// </summary>
    static bool Mentions(Story story, string word) =>
        string.Join(' ', [story.Name, .. story.Authors, .. story.Categories])
            .Replace("|", "")
            .Contains(word, StringComparison.OrdinalIgnoreCase);
}
