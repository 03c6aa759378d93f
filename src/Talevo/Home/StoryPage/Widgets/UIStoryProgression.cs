/*
 * Shows one of four states of a story, chosen by the Setup method that the caller picks. Those for
 * a started story go through Show, which rebuilds the gauges and then selects the page, while
 * SetupNew only hides the node. The reset button is apart from these states, so SetupReset needs a
 * call of its own.
 */
using Progression = Talevo.Home.StoryPage.StoryContent.Progression;

namespace Talevo.Home.StoryPage.Widgets;

/// <summary>How far the reader has come in a story, with its gauges and the way back to its start.</summary>
public sealed class UIStoryProgression : Component
{
    public UIProgression progressTemplate = null!;
    public Node progressParent = null!;
    public ButtonManager reset = null!;
    public PageSelecter pageSelecter = null!;
    public UIText completed = null!;
    public UIText endingTitle = null!;
    public UIText endingSubTitle = null!;

    public enum Pages
    {
        NoProgression,
        InProgress,
        ToBeContinue,
        Ending,
    }

    public void SetPage(Pages page)
    {
        // An unstarted story has no page to select: the whole node is hidden and the index becomes
        // -1. The others count from zero, InProgress 0, ToBeContinue 1 and Ending 2, so the order
        // of the enum must match the selecter's pages.
        Node.Active = page != Pages.NoProgression;
        pageSelecter.SetSelectPage((int)page - 1);
    }

    public void SetupNew() => SetPage(Pages.NoProgression);

    public void SetupInProgress(InProgressParam param) => Show(Pages.InProgress, param.Completed, param.Gauges);

    public void SetupToBeContinue(ToBeContinueParam param) => Show(Pages.ToBeContinue, param.Completed, param.Gauges);

    public void SetupEnding(EndingParam param)
    {
        (endingTitle.Text, endingSubTitle.Text) = (param.EndingTitle, param.EndingSubTitle);
        Show(Pages.Ending, param.Completed, param.Gauges);
    }

    public void SetupReset(bool canReset, Action onReset)
    {
        reset.Node.Active = canReset;
        reset.AddAndReplaceListener(onReset);
    }

    void Show(Pages page, string completedText, Progression[] gauges)
    {
        completed.Text = completedText;
        // Gauges of an earlier call go first, or they would pile up under the parent.
        progressParent.DestroyChildren();
        progressParent.Active = gauges.Length > 0;
        foreach (var gauge in gauges)
            progressTemplate.Instantiate(progressParent).Setup(gauge.Name, $"{gauge.Value}%", gauge.Value);
        SetPage(page);
    }

    public sealed record InProgressParam(string Completed, Progression[] Gauges);

    public sealed record ToBeContinueParam(string ToBeContinueMessage, string Completed, Progression[] Gauges);

    public sealed record EndingParam(string Completed, string EndingTitle, string EndingSubTitle, Progression[] Gauges);
}
