/*
 * Turns the commands that have a sender into rows of the chat. Show calls the Execute methods,
 * which look up the assets, build a ChatSender with SenderOf and hand both to the chat view.
 * Names, colours and pictures all start from the sender's key: Resolve maps it through the room's
 * avatar for the lookup, while SideOf compares the unresolved key with Decoder.Me to pick the
 * reader's look or the others'. Pictures set by ExecuteOverrideAvatar are read whenever a sender
 * is built, so the order of the commands matters.
 */
using Talevo.Story.Chat.Rows;
using Talevo.Story.Chat.View;
using Talevo.Story.Loading;
using Talevo.Story.Script;
using static Talevo.Content.Stories.AssetsConfig;

namespace Talevo.Story.Chat;

// The rows that have a sender.
public sealed partial class ChatPresenter
{
    /// <summary>
    /// Keyed by the sender's key as the commands carry it, before Resolve. A stored null still
    /// counts as an override: GetAvatarSprite then returns no picture instead of the usual one.
    /// </summary>
    readonly Dictionary<string, Sprite?> overrideAvatar = [];

    /// <summary>
    /// Made at first use and then kept, so the corner pictures and the novel frame are not looked
    /// up again for each message.
    /// </summary>
    Side Mine => field ??= new(theme.Bubbles.MeBubble, cache, FrameTemplates.VNChatFramePath + "-me");
    Side Theirs => field ??= new(theme.Bubbles.OtherBubble, cache, FrameTemplates.VNChatFramePath);

    void ExecuteChatMessageCommand(ChatMessageCommand c, bool play)
    {
        var side = SideOf(c.Avatar);
        // The styles are applied one after another, each to the result of the one before, and only
        // then is the reader's name put in.
        var text = Utility.ExcuteFunctionInMessage(
            c.Style.Aggregate(c.Message, TextHelper.AddTextStyle),
            room.PlayerName
        );
        // The message takes the place of its sender's typing row, so that row goes before the
        // bubble is added.
        chat.RemoveTyping(c.Avatar);
        var sender = SenderOf(c);
        chat.AddMessage(
            sender with
            {
                Name = $"<color={side.NameColorText}>{sender.Name}</color>",
            },
            text,
            FrameOf(c) with
            {
                Decors = side.Decors,
            },
            side.Colors,
            play,
            chatMode
        );
    }

    ChatFrameParam FrameOf(ChatMessageCommand c)
    {
        // In novel mode the frame's name only chooses the side: "-me" anywhere in it gives the
        // reader's box, whoever the sender is.
        if (chatMode == ChatMode.visual_novel)
            return new((c.Frame.Contains("-me") ? Mine : Theirs).NovelFrame);
        if (!c.HasNamedFrame)
            return new(Frame(c.SideFrame));
        // A named frame is either a whole frame object, with the side's frame as fallback, or a
        // picture laid on the side's frame. The picture is asked for only if the cache has it, so
        // a missing one leaves the plain frame and is not noted as a missing file.
        return config.IsChatFrameObject(c.Frame)
            ? new(Frame(c.Frame) ?? Frame(c.SideFrame))
            : new(
                Frame(c.SideFrame),
                cache.CheckExist(AssetGroup.Frame, c.Frame) ? Picture(AssetGroup.Frame, c.Frame) : null
            );
    }

    void ExecuteChatStickerCommand(ChatStickerCommand c, bool play)
    {
        // An animated sticker gets no picture, because ShowSticker would put it over the first
        // frame. The others take theirs from the avatar group.
        var animated = config.IsAnimateSticker(config.GetAnimateSticker(c.Avatar, room.AvatarId), c.Sticker);
        var picture = animated ? null : Picture(AssetGroup.Avatar, c.Sticker);
        chat.AddSticker(SenderOf(c), cache.Get<Node>(AssetGroup.Sticker, c.Sticker), picture, play, chatMode);
    }

    void ExecuteChatImageCommand(ChatImageCommand c, bool play) =>
        chat.AddImage(SenderOf(c), Picture(AssetGroup.Image, c.Image), play, chatMode);

    void ExecuteTypingCommand(ChatTypingCommand c, bool play)
    {
        if (c.Avatar == Decoder.Me)
            return;
        // Stopping comes first, so it works for a typist without a character too. Such a typist
        // skips SenderOf and its lookups, and gets a name without tags, in the others' colour, and
        // no picture.
        if (c.Stop)
            chat.RemoveTyping(c.Avatar);
        else if (c.Avatar == LayerCommand.Empty)
            chat.AddTyping(
                c.Avatar,
                new(c.OverrideName == "" ? c.Avatar : c.OverrideName, Theirs.NameColor, null),
                play
            );
        else
            chat.AddTyping(c.Avatar, SenderOf(c), play);
    }

    void ExecuteOverrideAvatar(OverrideAvatarCommand c)
    {
        if (c.OverrideAvatar is not { } key)
            return;
        // The empty name lifts the override, after which the sender's usual picture is used again.
        if (LayerCommand.IsEmptyInAnyCase(c.Avatar))
            overrideAvatar.Remove(key);
        else
            overrideAvatar[key] = Picture(AssetGroup.Avatar, Resolve(c.Avatar));
    }

    ChatSender SenderOf(IChatPost post) =>
        new(
            GetCharacterName(post.Avatar, post.OverrideName),
            SideOf(post.Avatar).NameColor,
            GetAvatarSprite(post.Avatar),
            post.Avatar == Decoder.Me
        );

    string GetCharacterName(string key, string overrideName) =>
        SetNameColor(CheckUserName(config.GetAvatarData(Resolve(key)).Name, overrideName), SideOf(key));

    // The reader's name takes the colour of the reader's side also when the story gives the reader a character of its
    // own: the innermost tag decides the colour, and the other side's would paint the reader's name as someone else's.
    static string SetNameColor(string text, Side side) =>
        $"<color=#{side.NameColorText.Replace("#", "")}>{text}</color>";

    /// <summary>
    /// A name given by the command wins; the player's name stands in only where the avatar data
    /// names the reader.
    /// </summary>
    string CheckUserName(string name, string overrideName) =>
        overrideName != "" ? overrideName
        : name == Decoder.Me ? room.PlayerName
        : name;

    Sprite? GetAvatarSprite(string key) =>
        overrideAvatar.TryGetValue(key, out var picture) ? picture : Picture(AssetGroup.Avatar, Resolve(key));

    string Resolve(string key) => RoomResourcePreloader.Resolve(key, room.AvatarId);

    Side SideOf(string avatar) => avatar == Decoder.Me ? Mine : Theirs;

    /// <summary>The look of the reader's bubbles, or of everyone else's.</summary>
    sealed class Side(ChatThemeData.ChatBubbleData bubble, RoomResourcePreloader cache, string novelFramePath)
    {
        /// <summary>The name colour as the theme writes it.</summary>
        public string NameColorText => bubble.NameColor;

        /// <summary>
        /// The theme may write the colour with or without "#": "#FF8800" and "FF8800" are both
        /// parsed as "#FF8800". Text that is no colour gives the theme's text colour.
        /// </summary>
        public Color NameColor { get; } =
            Color.TryParse("#" + bubble.NameColor.Replace("#", ""), out var color) ? color : Theme.Text;
        public ChatBubbleDecors Decors { get; } = new(cache, bubble.Decoration);
        public Node? NovelFrame => field ??= Templates.Build(novelFramePath);

        public UIChatMessage.ColorData Colors { get; } =
            new(UIChatTheme.ColorOf(bubble.FrameColor), UIChatTheme.ColorOf(bubble.TextColor));
    }
}
