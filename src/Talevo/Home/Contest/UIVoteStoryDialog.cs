/*
 * Shows the entry and, on confirming, either sends the vote or reports that the reader has too few
 * diamonds. Setup picks the button's look from IsVoteOnce, and Vote uses the same value to decide
 * whether the wallet matters.
 */
namespace Talevo.Home.Contest;

/// <summary>Asks whether to vote for a contest entry. The first vote is free; later ones take a paid diamond.</summary>
public sealed class UIVoteStoryDialog : CloseUIEvent
{
    public UIAssetLoading picture = null!;
    public UIText storyName = null!;
    public ButtonManager confirm = null!;

    /// <summary>The confirm button's looks for a first and for a later vote.</summary>
    public List<Node> voteBtnTexts = [];

    public void Setup(Param param)
    {
        (voteBtnTexts[0].Active, voteBtnTexts[1].Active) = (!param.IsVoteOnce, param.IsVoteOnce);
        confirm.AddAndReplaceListener(() => CloseAfter(() => Vote(param)));
        picture.LoadImage(param.LoadThumbnail);
        storyName.Text = param.StoryName;
    }

    static void Vote(Param param)
    {
        // A first vote passes without a look at the wallet. A later one needs at least the cost in
        // diamonds that were not given for free; exactly the cost is enough.
        if (!param.IsVoteOnce || param.GameState.GetWallet().GetNonFreeDiamond() >= Const.CONTEST_VOTE_COST)
        {
            NetworkHelper.SendVoteStory((uint)param.StoryId);
            return;
        }

        // The Home scene reports the shortage, and without one nothing happens. Its callback
        // builds a new dialog from the same values, as confirming closes this one.
        Scenes
            .All<SceneHome>()
            .FirstOrDefault()
            ?.InsufficientCurrency(
                GameType.CurrencyType.Diamond,
                Const.CONTEST_VOTE_COST,
                () =>
                    param.DialogBuilder.NewVoteStoryDialog(
                        param.StoryName,
                        param.StoryId,
                        param.LoadThumbnail,
                        param.GameState
                    )
            );
    }

    public sealed record Param(
        string StoryName,
        int StoryId,
        Action<Action<Sprite?>> LoadThumbnail,
        bool IsVoteOnce,
        GameState GameState,
        DialogBuilder DialogBuilder
    );
}
