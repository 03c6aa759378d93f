namespace Talevo.Content.Stories;

public sealed partial class AssetsConfig
{
    /// <summary>A speaker in a chat: the name shown and the name of the picture.</summary>
    public sealed record AvatarData(string Key, string Name, string Sprite);

    /// <summary>Those stickers of an avatar that are animated objects; its others are plain pictures.</summary>
    public sealed record AnimateSticker(string Key, IReadOnlySet<string> Stickers);

    /// <summary>A character on the visual novel's stage.</summary>
    public sealed record CharacterData(
        string Key,
        string Name,
        string Model,
        IReadOnlySet<string> Action,
        Color MessageColor,
        Color NameBGColor,
        bool HaveAnimation
    );

    /// <summary>A collection of pictures on the story's page.</summary>
    public sealed record GalleryData(
        string Label,
        string Title,
        string Image,
        IReadOnlyList<ImageWithThumb> Collection
    );

    /// <summary>A picture of a collection, and the small one that stands for it in the list.</summary>
    public sealed record ImageWithThumb(ImageWithThumb.ImageType Type, string Thumb, string Image)
    {
        /// <summary>The folder that a picture is loaded from.</summary>
        public enum ImageType
        {
            NONE,
            IMAGE,
            MINICG,
            BACKGROUND,
        }
    }

    /// <summary>The look of a chat room. Colours stay the texts that the story wrote; the views convert them.</summary>
    public sealed record ChatThemeData(
        string Name,
        string ScreenType,
        ChatThemeData.HeaderData Header,
        ChatThemeData.BubbleDatas Bubbles,
        ChatThemeData.ChoiceColorData ChoiceColor,
        string Background,
        bool Error = false
    )
    {
        /// <summary>The header bar; <paramref name="ImageName"/> is empty when it is a plain colour.</summary>
        public sealed record HeaderData(
            string Color,
            float Alpha,
            string ImageName,
            HeaderButtonComponentData HeaderButtonComponent
        );

        /// <summary>The colour of the header's text, and the looks of its buttons.</summary>
        public sealed record HeaderButtonComponentData(
            string HeaderText,
            HeaderButtonData BackButton,
            HeaderButtonData ExitButton,
            HeaderButtonData PlayButton,
            HeaderButtonData PauseButton,
            HeaderButtonData SkipButton
        );

        /// <summary>A header button's picture and tint.</summary>
        public sealed record HeaderButtonData(string Image, string Color);

        /// <summary>The reader's bubbles, and everyone else's.</summary>
        public sealed record BubbleDatas(ChatBubbleData MeBubble, ChatBubbleData OtherBubble);

        /// <summary>The look of one side's bubbles.</summary>
        public sealed record ChatBubbleData(
            string FrameColor,
            string TextColor,
            string NameColor,
            BubbleDecoration Decoration
        );

        /// <summary>The pictures at a bubble's corners; "default" stands for none.</summary>
        public sealed record BubbleDecoration(string TopLeft, string TopRight, string BottomLeft, string BottomRight);

        /// <summary>The tints of an option under the finger and once chosen.</summary>
        public sealed record ChoiceColorData(string HighlightChoice, string SelectChoice);
    }
}
