using Talevo.Story.Loading;

namespace Talevo.Story.Chat.Rows;

/// <summary>The pictures at the corners of one side's bubbles.</summary>
public sealed class ChatBubbleDecors(RoomResourcePreloader cache, AssetsConfig.ChatThemeData.BubbleDecoration names)
{
    public IReadOnlyList<(string Corner, Sprite Picture)> Corners { get; } =
    [
        .. from corner in AssetGroup.Corners(names)
        let picture = cache.Get<Sprite>(corner.Group, corner.Name)
        where picture is not null
        select (corner.Group, picture),
    ];
}

/// <summary>The frame of one bubble: its template, a picture to put on it, and its decorations.</summary>
public readonly record struct ChatFrameParam(
    Node? FrameObj,
    Sprite? FrameSprite = null,
    ChatBubbleDecors? Decors = null
);
