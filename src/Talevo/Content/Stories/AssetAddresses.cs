using static Talevo.Content.Stories.AssetsType;

namespace Talevo.Content.Stories;

/// <summary>Where each type of story asset lies in a bundle, and what stands in for a missing one.</summary>
public static class AssetAddresses
{
    public static string Address(this AssetsType type, string name) => $"{AssetsTypePrefix(type)}/{name}";

    public static string DefaultAddress(this AssetsType type) =>
        type.Address(type is CharacterSprite or StickerSprite ? "default-default" : "default");

    /// <summary>Whether the app-wide bundle is asked for a missing name before the default is taken.</summary>
    public static bool IsSharedWithApp(this AssetsType type) =>
        type is Character or AssetsType.Sound or Sticker or Chat or StoryCurrency;

    static string AssetsTypePrefix(AssetsType type) =>
        type switch
        {
            Avatar => "avatar",
            BG => "bg",
            BGM => "bgm",
            CG => "cg",
            MiniCG => "minicg",
            Character or CharacterSprite => "character",
            AssetsType.Sound => "sound",
            Sticker or StickerSprite => "sticker",
            AssetsType.Gallery => "gallery",
            Cover => "cover",
            Chat or ChatFrame or ChatFrameSprite => "chat",
            ChatBackground => "chat/background",
            ChatHeader => "chat/header",
            ChatBubbleDecoration => "chat/bubble-decoration",
            ChatScreen => "chat-screen",
            Configs => "configs",
            RelationIcon => "relation-icon",
            StoryCurrency => "story-currency",
            EventObject => "event",
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
}
