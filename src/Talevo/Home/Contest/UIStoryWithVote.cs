/*
 * Fills one entry's card from its Param and ties the read and vote buttons to the callbacks given
 * there. An entry without a name shows its picture alone.
 */
namespace Talevo.Home.Contest;

/// <summary>The card of a contest entry, to read or to vote for. It fills in its template's texts, so it is set up once.</summary>
public sealed class UIStoryWithVote : Component
{
    public ButtonManager button = null!;
    public ButtonManager voteButton = null!;
    public UIAssetLoading picture = null!;
    public UIText storyName = null!;
    public UIText author = null!;
    public UIText category = null!;

    int storyId;

    public int GetStoryId() => storyId;

    public void Setup(Param param)
    {
        storyId = param.StoryId;
        picture.LoadImage(param.LoadThumbnail);
        // The name's parent also holds the author, the category and both buttons, so hiding it
        // leaves nothing to tap and the rest can be skipped.
        storyName.Node.Parent!.Active = param.StoryName != "";
        if (param.StoryName == "")
            return;

        storyName.Text = param.StoryName;
        // Replace uses up the mark, so a second call would find nothing to fill and keep the first
        // entry's category.
        category.Text = category.Text.Replace("{category}", "|" + param.Category);
        author.Text = author.Text.Replace("{author}", string.Join(", ", param.Authors));
        button.AddAndReplaceListener(param.onClickCallback, showLoading: true);
        voteButton.AddAndReplaceListener(param.onVoteCallback);
    }

    public sealed record Param(
        int StoryId,
        Action<Action<Sprite?>> LoadThumbnail,
        string StoryName,
        string[] Authors,
        string Category,
        Action onClickCallback,
        Action onVoteCallback
    );
}
