/*
 * Names the kinds of asset that a story can ask for, so that a loader can derive addresses and
 * cache keys from them.
 */
namespace Talevo.Content.Stories;

/// <summary>The kinds of asset that a story names.</summary>
public enum AssetsType
{
    Avatar,
    BG,
    BGM,
    CG,
    MiniCG,
    Character,
    CharacterSprite,
    Sound,
    Sticker,
    StickerSprite,
    Gallery,
    Cover,
    Chat,
    ChatBackground,
    ChatHeader,
    ChatBubbleDecoration,
    ChatScreen,
    Configs,
    RelationIcon,
    ChatFrame,
    ChatFrameSprite,
    StoryCurrency,
    EventObject,
}
