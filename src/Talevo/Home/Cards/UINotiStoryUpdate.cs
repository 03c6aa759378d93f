using Talevo.Home.Catalogue;

namespace Talevo.Home.Cards;

/// <summary>The badge of a card whose story or episode is new.</summary>
public sealed class UINotiStoryUpdate : Component
{
    public UIText notiText = null!;

    public void Setup(StoryEpisodeUpdateStatus updateStatus)
    {
        Node.Active = updateStatus != StoryEpisodeUpdateStatus.NONE;
        notiText.Text = updateStatus switch
        {
            StoryEpisodeUpdateStatus.UPDATE => "ตอนใหม่",
            StoryEpisodeUpdateStatus.NEW => "เรื่องใหม่",
            _ => "",
        };
    }
}
