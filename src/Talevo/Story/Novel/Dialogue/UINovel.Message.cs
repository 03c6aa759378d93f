using Talevo.Story.Widgets;
using Talevo.Tools.Driver;

namespace Talevo.Story.Novel.Dialogue;

// A message: the box opens, the text types out, and the reader or auto-play pages through it and goes on.
public sealed partial class UINovel
{
    public const int linesToShow = 3;

    const float AutoDelay = 1.5f;
    const float PauseAfterTyping = 1;

    public ChatTransition transition = null!;
    public Node messageBox = null!;
    public Box nameplate = null!;
    public Label textName = null!;
    public Label textMessage = null!;
    public ScrollView scroll = null!;
    public Node nextIndicator = null!;

    Routine? typingRoutine;
    Routine? autoDelayRoutine;

    /// <summary>The message on show, broken into lines for the box.</summary>
    string playingMessage = "";

    /// <summary>Whether a message is up that the reader has not gone on from.</summary>
    bool enableNext;

    /// <summary>The first line in sight.</summary>
    int currentLine;

    bool IsTyping => typingRoutine is { IsDone: false };
    int HiddenLines => Math.Max(textMessage.LineCount - linesToShow, 0);

    /// <param name="close">Whether an open box first slides away, as it does when the speaker changes.</param>
    public void ShowMessage(string name, Color namebgColor, string message, bool close)
    {
        enableNext = false;
        typingRoutine?.Stop();
        autoDelayRoutine?.Stop();
        if (close && transition.IsOpen())
        {
            transition.Close(() => ShowMessage(name, namebgColor, message, close));
            return;
        }

        (messageBox.Active, nextIndicator.Active) = (true, false);
        (nameplate.Node.Active, nameplate.Color, textName.Text) = (name != "", namebgColor, name);
        playingMessage = Arrange(message);
        textMessage.Text = "";
        ScrollTo(0);
        transition.Node.Y = 0;
        transition.Open(StartTyping, instant: param.IsSkip());
    }

    public void HideDialogBox() => transition.Close(null);

    /// <summary>Completes a message that is being typed; otherwise turns to its next page or goes on.</summary>
    public void Next()
    {
        if (IsTyping)
            SkipPlayMessage();
        else if (enableNext)
            NextPage();
    }

    /// <summary>Follows the change that the callback makes to auto-play.</summary>
    public void AutoPlay(Action? callback)
    {
        callback?.Invoke();
        autoDelayRoutine?.Stop();
        if (param.IsAuto() && !IsTyping)
            Next();
        UpdateAutoButton();
    }

    /// <summary>Takes auto-play up again after a pause, giving the reader the usual time for the line on show.</summary>
    public void ResumeAuto()
    {
        if (enableNext && !IsTyping)
            ScheduleAuto();
        UpdateAutoButton();
    }

    void StartTyping()
    {
        enableNext = true;
        typingRoutine = StartRoutine(PlayText());
    }

    // The lines are broken for the whole message first, so that a word does not jump to the next line as it is typed.
    string Arrange(string message)
    {
        messageBox.LayOut();
        return TextHelper.GetArrangeText(
            message,
            textMessage.Node.Width - textMessage.Margin.Total.X,
            textMessage.Measure,
            textMessage.BestFit
        );
    }

    IEnumerator<Wait> PlayText()
    {
        var secondsPerStep = services.GameState.GetNovelTextSpeed();
        if (secondsPerStep != GameType.FASTEST_NOVEL_TEXT_SPEEDS && !param.IsSkip())
        {
            foreach (var step in TextHelper.SplitRichText(playingMessage))
            {
                yield return Wait.Seconds(secondsPerStep);
                if (param.IsSkip())
                    break;
                textMessage.Text = step;
                UpdateScrollMessage();
            }
            yield return Wait.Seconds(PauseAfterTyping);
        }

        RevealMessage();
        if (param.IsAuto())
            ScheduleAuto();
        else
            StartRoutine(CommandForTest.OnNovelMessage());
    }

    void SkipPlayMessage()
    {
        typingRoutine?.Stop();
        RevealMessage();
        UpdateScrollMessage();
    }

    void RevealMessage() => (textMessage.Text, nextIndicator.Active) = (playingMessage, true);

    void NextPage()
    {
        if (currentLine < HiddenLines && !param.IsSkip())
        {
            ScrollTo(currentLine + linesToShow);
            ScheduleAuto();
            return;
        }
        nextIndicator.Active = false;
        param.OnNext();
    }

    /// <summary>Keeps the line that is being typed in sight.</summary>
    void UpdateScrollMessage()
    {
        if (textMessage.LineCount - linesToShow > currentLine)
            ScrollTo(textMessage.LineCount - linesToShow);
    }

    void ScrollTo(int line)
    {
        messageBox.LayOut();
        currentLine = Math.Min(line, HiddenLines);
        scroll.VerticalPosition = 1 - (float)currentLine / Math.Max(HiddenLines, 1);
    }

    void ScheduleAuto()
    {
        autoDelayRoutine?.Stop();
        if (param.IsAuto())
            autoDelayRoutine = After(param.IsSkip() ? 0 : AutoDelay, Next);
    }

    void StopAuto()
    {
        if (param.IsAuto())
            AutoPlay(param.OnAuto);
    }

    void UpdateAutoButton()
    {
        buttonAuto.Interactable = buttonSkip.Interactable = !IsChoosing;
        autoSelecter.SetSelectPage(param.IsAuto() ? 1 : 0);
    }
}
