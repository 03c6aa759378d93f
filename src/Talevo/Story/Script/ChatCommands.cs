namespace Talevo.Story.Script;

/// <summary>How a chat room presents its messages. The members are spelled as scripts spell them.</summary>
public enum ChatMode
{
    regular,
    visual_novel,
}

/// <summary>Something that a chat shows, and the seconds that it is left alone afterwards.</summary>
public interface IChatEntry : ICommand
{
    float Delay { get; }
}

/// <summary>A chat entry with a sender; the avatar "me" is the reader.</summary>
public interface IChatPost : IChatEntry
{
    string Avatar { get; }
    string OverrideName { get; }
}

/// <summary>A text bubble.</summary>
public sealed record ChatMessageCommand(
    string Message,
    string Avatar,
    string Frame,
    float Delay,
    string OverrideName,
    string[] Style
) : IChatPost
{
    public const string DefaultFrame = "default";
    public const string DefaultMeFrame = "default-me";

    public bool HasNamedFrame => Frame is not (DefaultFrame or DefaultMeFrame);

    /// <summary>The plain frame of the sender's side.</summary>
    public string SideFrame => Avatar == Decoder.Me ? DefaultMeFrame : DefaultFrame;
}

/// <summary>A sticker.</summary>
public sealed record ChatStickerCommand(string Sticker, string Avatar, float Delay, string OverrideName) : IChatPost;

/// <summary>A picture that someone sends.</summary>
public sealed record ChatImageCommand(string Image, string Avatar, float Delay, string OverrideName) : IChatPost;

/// <summary>Shows or ends someone's typing indicator.</summary>
public sealed record ChatTypingCommand(string Avatar, string OverrideName, float Delay, bool Stop) : IChatPost;

/// <summary>A centred note between the bubbles.</summary>
public sealed record ChatSystemMessageCommand(string Message, string Frame, float Delay) : IChatEntry;

/// <summary>The chat's choice box.</summary>
public sealed record ChatChoiceCommand(ChoiceData[] Choice, string Avatar, float Delay, string? State)
    : IChatEntry,
        IChoiceCommand;

/// <summary>The centred picture that closes a room.</summary>
public sealed record ConclusionImageCommand(string Image, float Delay) : IChatEntry;

/// <summary>The centred text that closes a room.</summary>
public sealed record ConclusionMessageCommand(string Message, string Frame, float Delay) : IChatEntry;

/// <summary>The chat's background.</summary>
public sealed record ChatBG(string? BG) : LayerCommand(BG);

/// <summary>Changes how the following messages are presented.</summary>
public sealed record ChatModeCommand(ChatMode chatMode) : ICommand
{
    public ChatModeCommand(string? text)
        : this(text is nameof(ChatMode.visual_novel) or "1" ? ChatMode.visual_novel : ChatMode.regular) { }
}

/// <summary>Shows the picture of <paramref name="Avatar"/> for another key from here on; "empty" ends that.</summary>
public sealed record OverrideAvatarCommand(string? OverrideAvatar, string Avatar) : ICommand;
