using Talevo.Home;
using Talevo.Net;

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
}
