/*
 * Adds rows to the chat's message list and keeps track of who is typing. The public methods choose
 * a template and fill the row that NewRow creates, and NewRow also handles the entrance, the sound
 * and the scrolling. Scrolling is only scheduled here and happens in OnLateUpdate, so a row may be
 * filled after it has been added and still be measured with its content.
 */
using Talevo.Story.Chat.Rows;
using Talevo.Story.Script;

namespace Talevo.Story.Chat.View;

// A row that is played pops in with the message sound; a row of the history is simply there.
public sealed partial class UIChat
{
    /// <summary>
    /// Holds at most one indicator for a key, so that RemoveTyping can find it.
    /// </summary>
    readonly Dictionary<string, Node> typingCharacters = [];

    public void AddMessage(
        ChatSender sender,
        string message,
        ChatFrameParam frameParam,
        UIChatMessage.ColorData colorData,
        bool play,
        ChatMode chatMode
    ) => AddRow(PathOf(sender, chatMode), play).ShowMessage(sender, message, frameParam, colorData);

    public void AddSystemMessage(Node? frame, string message, bool play) =>
        AddRow(RowTemplates.MessageSystemPath, play).ShowSystemMessageRich(message, frame);

    public void AddSticker(ChatSender sender, Node? sticker, Sprite? stickerSprite, bool play, ChatMode chatMode) =>
        AddRow(PathOf(sender, chatMode), play).ShowSticker(sender, sticker, stickerSprite);

    public void AddImage(ChatSender sender, Sprite? image, bool play, ChatMode chatMode) =>
        AddRow(PathOf(sender, chatMode), play).ShowImage(sender, image, () => param.OnZoomCallback(image));

    public void AddImage(Sprite? image, bool play) =>
        AddRow(RowTemplates.ImagePath, play).ShowImage(image, () => param.OnZoomCallback(image));

    /// <summary>Shows that someone types, in place of their earlier indicator.</summary>
    public void AddTyping(string key, ChatSender sender, bool play)
    {
        // Clears the old row first, since overwriting its entry would leave it on screen with
        // nothing to remove it by. This also asks for a glide, but with play false NewRow then
        // sets a jump, which wins.
        RemoveTyping(key);
        var row = NewRow<UIChatMessageTyping>(
            RowTemplates.MessageTypingPath,
            chatContent.chatTypingMessageContainer,
            play
        );
        typingCharacters[key] = row.Node;
        row.ShowTyping(sender);
    }

    /// <summary>
    /// A key without an indicator is fine: nothing is destroyed, and the list still moves to its
    /// end, as its height may have changed.
    /// </summary>
    public void RemoveTyping(string key)
    {
        if (typingCharacters.Remove(key, out var row))
            row.DestroyNow();
        UpdateWhenNewMessage();
    }

    /// <summary>
    /// The visual novel mode has its own pair of templates, and any other mode uses the plain pair.
    /// The reader's rows are on the right.
    /// </summary>
    static string PathOf(ChatSender sender, ChatMode chatMode) =>
        (chatMode, sender.IsReader) switch
        {
            (ChatMode.visual_novel, true) => RowTemplates.VN_MessageRightPath,
            (ChatMode.visual_novel, false) => RowTemplates.VN_MessageLeftPath,
            (_, true) => RowTemplates.MessageRightPath,
            (_, false) => RowTemplates.MessageLeftPath,
        };

    UIChatMessage AddRow(string path, bool play) => NewRow<UIChatMessage>(path, chatContent.chatMessageContainer, play);

    T NewRow<T>(string path, Node container, bool play)
        where T : UIChatMessage
    {
        var row = Templates.Instantiate<T>(path, container);
        if (play)
        {
            row.PlayTransition();
            PlayChatMsgSoundFx();
        }
        // A played row glides to the bottom in 0.25 seconds, while a history row sets the time to
        // 0 and so jumps there in the next late update. A jump already due is kept: a played row
        // added in the same frame does not turn it into a glide.
        UpdateWhenNewMessage(glide: play);
        return row;
    }
}
