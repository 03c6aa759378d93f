using Talevo.Story.Novel.Dialogue;

namespace Talevo.Testing.Journeys;

// Reading a visual novel.
partial class Reader
{
    public UINovel Novel => Find<UINovel>();

    /// <summary>Waits until the dialogue box has typed a line that holds the text.</summary>
    public Reader ReadsLine(string text)
    {
        var box = Novel;
        return Until(
            () => box.nextIndicator.IsLive && box.textMessage.Characters.Contains(text),
            what: $"the line \"{text}\""
        );
    }

    /// <summary>Taps through the lines up to the next choice or the end of the room.</summary>
    public Reader ReadOn()
    {
        var box = Novel;
        for (var taps = 0; !box.IsChoosing && !box.buttonExit.Node.Active; taps++)
        {
            if (taps > 2000)
                throw new JourneyException("The story does not go on.");
            TapScreen().Pass(0.1);
        }
        return Pass(0.6);
    }

    /// <summary>Reads on to each choice in turn and takes the option there, counted from 0.</summary>
    public Reader ReadAndChoose(params int[] options)
    {
        foreach (var option in options)
            ReadOn().Tap(Novel.choiceContainer.Children[option]);
        return this;
    }
}
