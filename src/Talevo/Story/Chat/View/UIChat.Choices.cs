/*
 * Opens the choice box, takes the reader's answer and closes the box again. ShowChoice fills the
 * container with option rows, whose selection runs through SelectChoice and Send to the room's
 * send callback. choiceData is the shared sign that a box is open: UpdateRoomButton reads it, so
 * it is set or cleared before that call.
 */
using Talevo.Story.Chat.Rows;
using Talevo.Story.Script;
using Talevo.Story.Shared;
using Talevo.Tools.Driver;

namespace Talevo.Story.Chat.View;

public sealed partial class UIChat
{
    /// <summary>
    /// Used when the theme's own colour text does not parse.
    /// </summary>
    static readonly Color DefaultHighlight = Color.Rgb(0xB1F5FF);
    static readonly Color DefaultSelect = Color.Rgb(0x81F5FF);

    /// <summary>The options of the box that is open.</summary>
    ChoiceData[]? choiceData;

    /// <summary>
    /// Step ignores taps for 0.35 seconds after this time: an answer at 10.0 blocks them until
    /// 10.35. Negative infinity lets taps through before the first answer.
    /// </summary>
    double choiceSentAt = double.NegativeInfinity;

    public void ShowChoice(ChoiceData[] choice, AssetsConfig.ChatThemeData themeData, string playerName)
    {
        CloseChoice();
        choiceData = choice;
        var (highlight, select) = themeData.ChoiceColor;
        StoryUtility.CreateChoice(
            new(
                RowTemplates.ChoicePath,
                choice,
                choiceContainer,
                chatHeader.diamond,
                shown => chatHeader.diamond.Node.Active = shown,
                services.GameState,
                playerName,
                SelectChoice,
                HighlightChoiceColor: Color.TryParse(highlight, out var color) ? color : DefaultHighlight,
                SelectChoiceColor: Color.TryParse(select, out color) ? color : DefaultSelect
            )
        );
        OpenChoice();
    }

    void OpenChoice()
    {
        // 1 is the top of the list, so a box never opens at the place where the last one was left.
        choiceRect.VerticalPosition = 1;
        choiceTransition.SetSize(choiceRect.Node.Size);
        choiceTransition.DoOpen(
            chatContent.choiceEmptyObjContainer,
            List,
            () => StartRoutine(CommandForTest.OnChatChoice())
        );
        UpdateRoomButton();
    }

    void SelectChoice(int index)
    {
        SoundFxPlayerEx.PlayFx(SoundFxPlayerEx.MixerChannel.Chat, answerClip);
        StoryUtility.InstantSend(choiceData, index, () => Send(index));
    }

    /// <summary>
    /// An option the reader cannot afford leads to the top-up offer and leaves the box open for
    /// another try. The cost is read and the answer sent before CloseChoice clears the options.
    /// </summary>
    void Send(int index)
    {
        var cost = choiceData![index].Cost;
        if (!services.CanPay(cost))
        {
            services.OfferTopUp(GameType.CurrencyType.Diamond, cost);
            return;
        }
        choiceSentAt = Time.Real;
        param.OnSendCallback((uint)index);
        CloseChoice();
    }

    /// <summary>
    /// Also runs when no box is open, from Setup and before a new one. The counter is hidden before
    /// the buttons are updated, because the settings button shows only without it.
    /// </summary>
    void CloseChoice()
    {
        choiceData = null;
        choiceContainer.DestroyChildren();
        choiceTransition.DoClose();
        chatHeader.diamond.Node.Active = false;
        UpdateRoomButton();
    }
}
