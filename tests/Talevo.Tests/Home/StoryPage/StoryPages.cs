using Talevo.Protocol;

namespace Talevo.Tests.Home.StoryPage;

/// <summary>Story pages made up for a journey, to be filled in where it matters.</summary>
static class StoryPages
{
    /// <summary>A page's content with nothing in it but its id, name and a picture that does not exist.</summary>
    internal static StoryViewContentNewLobby Bare(uint id, string name) =>
        new()
        {
            story_id = id,
            asset_id = id,
            name = name,
            image = "missing",
            episode_title = "",
            to_be_continue_title = "",
            summary = new()
            {
                progress = [],
                ending_title = "",
                ending_subtitle = "",
            },
            info = new()
            {
                author = [],
                story_line = [],
                image_line = [],
                mini_story = "",
            },
            gallery = [],
            recommend_next_story = new()
            {
                category_id = "",
                name = "",
                story = [],
            },
        };
}
