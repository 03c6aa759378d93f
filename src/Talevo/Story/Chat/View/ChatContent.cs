namespace Talevo.Story.Chat.View;

/// <summary>The parts of the message list.</summary>
public sealed class ChatContent : Component
{
    public Node chatMessageContainer = null!;
    public Node chatTypingMessageContainer = null!;

    /// <summary>Takes the spacer of an open choice box.</summary>
    public Node choiceEmptyObjContainer = null!;

    public ChatScrollRect chatContentScrollRect = null!;
    public ButtonManager nextButton = null!;
}
