using Talevo.Story.Chat.View;

namespace Talevo.Testing.Journeys;

partial class Reader
{
    public UIChat Chat => Find<UIChat>();

    /// <summary>Skips to the chat's next choice, or to its end.</summary>
    public Reader SkipChat() =>
        Tap("Top/Skip")
            .Tap("ตกลง")
            .Until(() => Chat.choiceTransition.IsOpen() || Chat.chatHeader.buttonEnd.Node.Active);

    /// <summary>Skips through the chat, taking the last option of each choice.</summary>
    public Reader FinishChat()
    {
        while (SkipChat().Chat.choiceTransition.IsOpen())
            Tap(Chat.choiceContainer.Children[^1]).Pass(0.5);
        return this;
    }
}
