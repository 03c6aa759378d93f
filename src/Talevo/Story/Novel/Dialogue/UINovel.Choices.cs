/*
 * Lays a set of options under the message and holds the reader there until one is accepted.
 * ShowChoice stores the options in choiceData, has StoryUtility build their nodes and opens the
 * transition. A pressed option goes through Choose and StoryUtility.InstantSend to Send, which
 * checks the cost, closes the transition and then reports the index through param.OnSelectChoice.
 */
using Talevo.Story.Script;
using Talevo.Story.Shared;
using Talevo.Story.Widgets;
using Talevo.Tools.Driver;

namespace Talevo.Story.Novel.Dialogue;

// The options rise below the last message and slide away with it.
public sealed partial class UINovel
{
    public const string ChoiceTemplatePath = "NewUI/Template/Novel/Choice";

    public Node choicePanel = null!;
    public Node choiceContainer = null!;
    public UICurrencyCount diamond = null!;

    ChoiceData[]? choiceData;

    public bool IsChoosing => choiceData is not null;

    public void ShowChoice(ChoiceData[] choice, string playerName)
    {
        // Stays set until Send accepts an option. Meanwhile IsChoosing keeps the auto and skip
        // buttons disabled and makes a tap leave auto-play as it is.
        choiceData = choice;
        enableNext = false;

        // Without a line on show, as when a room resumes at its choice, the options come alone.
        messageBox.Active = transition.IsOpen();
        choicePanel.Active = true;
        StoryUtility.CreateChoice(
            new(
                ChoiceTemplatePath,
                choice,
                choiceContainer,
                diamond,
                SetActiveDiamond,
                services.GameState,
                playerName,
                Choose
            )
        );
        transition.Node.Y = 0;
        transition.Open(null, instant: true);
        transition.OpenChoice(() => StartRoutine(CommandForTest.OnNovelChoice()));
        UpdateAutoButton();
    }

    public void UpdateDiamond(long value) => diamond.Setup(value);

    void Choose(int index)
    {
        Play(answerClip);
        StoryUtility.InstantSend(choiceData, index, () => Send(index, choiceData![index].Cost));
    }

    void Send(int index, int cost)
    {
        // An option that costs too much returns before choiceData is cleared, so the choice is
        // still open after the top-up offer.
        if (!services.CanPay(cost))
        {
            services.OfferTopUp(GameType.CurrencyType.Diamond, cost);
            return;
        }
        choiceData = null;
        SetActiveDiamond(false);
        // The old options are destroyed before the index is reported, so a choice that the report
        // opens at once keeps its own nodes. The buttons are updated last and follow whatever
        // state the report leaves.
        transition.Close(() =>
        {
            ClearChoice();
            param.OnSelectChoice(index);
            UpdateAutoButton();
        });
    }

    void ClearChoice()
    {
        choiceContainer.DestroyChildren();
        choicePanel.Active = false;
    }

    void SetActiveDiamond(bool active)
    {
        // The balance and the setting and skip buttons take turns: showing one hides the others.
        diamond.Node.Active = active;
        buttonSetting.Node.Active = buttonSkip.Node.Active = !active;
    }
}
