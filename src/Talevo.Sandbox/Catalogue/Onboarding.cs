using Talevo.Sandbox.Accounts;

namespace Talevo.Sandbox.Catalogue;

/// <summary>A newcomer's first steps: a name, then Home under a few recommended stories.</summary>
public sealed class Onboarding : StoryTopic
{
    const int RecommendedCount = 3;

    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS onboarded (
                reader_id INTEGER PRIMARY KEY REFERENCES readers ON DELETE CASCADE)
            """;

    /// <summary>When off, every reader goes straight to the catalogue.</summary>
    public bool IsOn { get; set; } = true;

    protected internal override void Register()
    {
        On<CreateName>(TakeName);
        On<EndSuggestStoryNew>((session, _) => End(session.ReaderId));
        When<EpisodeFinished>(e => End(e.ReaderId));
        On<SceneCreateNameAck>((_, _) => { });
        On<CloseTutorial>((_, _) => { });
        On<ViewSuggestCategory>((_, _) => { });
        On<VoteGenderPoll>((_, _) => { });
    }

    /// <summary>The full-screen suggestion of one story, which greets a newcomer who follows a link to it.</summary>
    public PacketWriter Suggestion(uint storyId)
    {
        var story = Stories[storyId];
        return Responses.SceneStorySuggest(story.Id, story.Id, story.Image, story.Synopsis, story.Categories);
    }

    /// <summary>From now on this reader is no newcomer.</summary>
    public void End(uint readerId) => Db.Execute($"INSERT OR IGNORE INTO onboarded VALUES ({readerId})");

    internal bool IsNewcomer(uint readerId) => IsOn && !Db.Any($"SELECT 1 FROM onboarded WHERE reader_id = {readerId}");

    /// <summary>Sends the first scene after a sign-in.</summary>
    internal void Welcome(Session session)
    {
        if (IsOn && !Use<Profiles>().HasName(session.ReaderId))
        {
            session.Send(Responses.SceneCreateName());
            return;
        }
        if (IsNewcomer(session.ReaderId))
            session.Send(Responses.ShowNewbieRecommendStory([.. Stories.All.Take(RecommendedCount).Select(Recommend)]));
        Use<Lobby>().Show(session);
    }

    void TakeName(Session session, CreateName request)
    {
        Use<Profiles>().Rename(session.ReaderId, request.name);
        Welcome(session);
    }

    static RecommendStory Recommend(Story story) =>
        new()
        {
            story_id = story.Id,
            title = story.Name,
            synopsis = story.Synopsis,
            categories = story.Categories,
            cover = story.Image,
        };
}
