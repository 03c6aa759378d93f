/*
 * Shows who is typing, hiding the avatar or the name where the sender has none, on top of the
 * sender handling of UIChatMessage.
 */
using Talevo.Story.Script;

namespace Talevo.Story.Chat.Rows;

/// <summary>The row that says someone is typing.</summary>
public sealed class UIChatMessageTyping : UIChatMessage
{
    public Node avatarParent = null!;

    public void ShowTyping(ChatSender sender)
    {
        SetSender(sender);
        SetEnableAvatar(sender.Avatar is not null);
        // Runs after SetSender, which sets the text that HasName reads and would switch the
        // placeholder name of no one back on.
        SetEnableName(HasName && textName?.Characters != LayerCommand.Empty);
    }

    public void SetEnableAvatar(bool isEnable) => avatarParent.Active = isEnable;

    public void SetEnableName(bool isEnable) => textName?.Node.Active = isEnable;
}
