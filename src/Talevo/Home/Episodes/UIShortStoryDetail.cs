/*
 * Fills the closing card of an episode with its story's picture, names and favourite state, then
 * offers one way on. Setup passes the callbacks to SetupNextEpisodeStatus, which shows the
 * next-episode button, or the one for recommended stories after the last episode.
 */
namespace Talevo.Home.Episodes;

/// <summary>The card at the end of a light-novel episode, which leads to the next one or to other stories.</summary>
public sealed class UIShortStoryDetail : Component
{
    public UIAssetLoading picture = null!;
    public UIText storyName = null!;
    public UIText episodeName = null!;
    public UIText authors = null!;
    public UIText artists = null!;
    public ToggleEx favoriteToggle = null!;
    public ButtonManager nextEpisodeButton = null!;
    public ButtonManager toBeContinueButton = null!;

    public void Setup(ShortStoryDetailParam param)
    {
        (storyName.Text, episodeName.Text) = (param.StoryName, param.EpisodeName);
        ShowNames(authors, param.Authors);
        ShowNames(artists, param.Artists);
        picture.LoadImage(param.LoadImage);
        // The stored state is set without notice, so that merely showing it does not send a
        // favourite.
        favoriteToggle.SetWithoutNotice(param.ButtonParams.isFavorited);
        favoriteToggle.Changed.Set(param.ButtonParams.onSendFavorite);
        SetupNextEpisodeStatus(
            param.ButtonParams.onRequstNextEpisode,
            () => NetworkHelper.SendRequestStoryMoreNotHome(Const.RECOMMENDED_STORY_ID),
            param.IsLastEpisode
        );
    }

    /// <summary>
    /// Exactly one button is active for either value of isLastEp. Both get their listeners anyway,
    /// replacing the old ones, so the method can be called again with another value.
    /// </summary>
    public void SetupNextEpisodeStatus(Action? onPlayNext, Action? onRequestRecommend, bool isLastEp)
    {
        (nextEpisodeButton.Node.Active, toBeContinueButton.Node.Active) = (!isLastEp, isLastEp);
        nextEpisodeButton.AddAndReplaceListener(onPlayNext);
        toBeContinueButton.AddAndReplaceListener(onRequestRecommend);
    }

    /// <summary>
    /// The names A and B give "A, B". With no names the text's parent is hidden, so no empty row is
    /// left in the card.
    /// </summary>
    static void ShowNames(Label label, string[] names) =>
        (label.Text, label.Node.Parent!.Active) = (string.Join(", ", names), names.Length > 0);

    public sealed record ButtonParam(bool isFavorited, Action<bool> onSendFavorite, Action? onRequstNextEpisode);
}

/// <summary>What the card at the end of a light-novel episode shows.</summary>
public sealed record ShortStoryDetailParam(
    Action<Action<Sprite?>> LoadImage,
    string StoryName,
    string EpisodeName,
    string[] Authors,
    string[] Artists,
    bool IsLastEpisode,
    UIShortStoryDetail.ButtonParam ButtonParams
);
