using Talevo.Home.Switcher;
using Talevo.Net;
using Talevo.Sandbox.Library;
using Talevo.Sandbox.Reading;

namespace Talevo.Testing.Journeys;

public sealed partial class Reader
{
    /// <summary>Goes to a story's page as a link to it would, and waits for it to come to rest.</summary>
    public Reader OpenStoryPage(uint story)
    {
        var screen = Find<UIHomeScreen>();
        Pass(1);
        NetworkHelper.SendRequestStory(story);
        return Until(() => screen.GetCurrentPage() == UIHomeScreen.Pages.Story, what: "the story's page").Pass(0.5);
    }

    /// <summary>Has the sandbox count the open episode as read, and leaves it for the story's page.</summary>
    public Reader FinishEpisode()
    {
        var id = Id;
        Pass(1);
        Sandbox.With<Bookmarks>(marks => marks.Save(id, marks.Of(id, marks.Reading(id)[0]).Finishing()));
        NetworkHelper.SendExitRoom();
        return Reaches("Home").Pass(1);
    }

    /// <summary>Has the sandbox count a whole story as read.</summary>
    public Reader FinishStory(uint storyId)
    {
        var (id, story) = (Id, Sandbox.With((StoryLibrary library) => library[storyId]));
        Sandbox.With<Bookmarks>(marks =>
        {
            var mark = marks.Of(id, story);
            while (mark.Next is { } next)
                mark = mark.Opening(next).Finishing();
            marks.Save(id, mark);
        });
        return this;
    }
}
