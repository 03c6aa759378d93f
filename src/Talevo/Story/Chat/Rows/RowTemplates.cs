/*
 * Builds the nodes for the rows of the chat list and for the choices, and fills in the fields of
 * their view components. The four message rows and the typing row share Post, which lays out
 * avatar, name and message container; notes and pictures share Centred, which has no sender. The
 * views add the bubble, sticker or picture to the container later, so a row starts out without
 * content. Each template must set the fields that its view uses, as nothing else here does.
 */
using Talevo.Story.Widgets;

namespace Talevo.Story.Chat.Rows;

/// <summary>The rows of the chat list and of its choice box.</summary>
public static class RowTemplates
{
    /// <summary>
    /// The frame templates build their paths on this folder too.
    /// </summary>
    public const string Folder = "NewUI/Template/Chat/";
    public const string MessageLeftPath = Folder + "MessageLeft";
    public const string MessageRightPath = Folder + "MessageRight";
    public const string VN_MessageLeftPath = Folder + "VN_MessageLeft";
    public const string VN_MessageRightPath = Folder + "VN_MessageRight";
    public const string MessageTypingPath = Folder + "MessageTyping";
    public const string MessageSystemPath = Folder + "MessageSystem";
    public const string ImagePath = Folder + "Image";
    public const string ChoicePath = Folder + "Choice";

    const float AvatarSize = 104;
    const float PortraitSize = 168;

    /// <summary>
    /// Makes the typing dots bob one after another. It works on the children by index, so the order
    /// in which the dots are added is the order of the wave.
    /// </summary>
    static readonly AnimationClip Bouncing = new(
        "Typing",
        1.1f,
        static (dots, t) =>
        {
            foreach (var (index, dot) in dots.Children.Index())
            {
                // Each dot runs 0.16 of a cycle behind the one before, and the negative half of
                // the sine is cut off, so it rests for half the time. For index 1 at t = 0.41 the
                // sine is at its peak: lift is 1, Y is 9 and alpha is 1. At rest Y is -3 and alpha
                // 0.45.
                var lift = Math.Max(0, MathF.Sin(MathF.Tau * (t - index * 0.16f)));
                (dot.Y, dot.Require<Box>().Alpha) = (12 * lift - 3, 0.45f + 0.55f * lift);
            }
        },
        Loop: true
    );

    /// <summary>A picture in the list, which is a button.</summary>
    public static Node Photo(Sprite picture) =>
        Kit.Panel("Image")
            .Backed(Theme.Surface, Theme.DialogRadius)
            .Raised(Theme.BubbleShadow)
            .With(new Image { Sprite = picture, Radius = Theme.DialogRadius })
            .Tappable();

    [Template(MessageLeftPath)]
    static Node MessageLeft() => Post(new(), Align.Start, AvatarSize, Theme.Pill);

    [Template(MessageRightPath)]
    static Node MessageRight() => Post(new(), Align.End, AvatarSize, Theme.Pill);

    /// <summary>
    /// The novel rows differ from the plain ones only in the avatar, which is larger and has the
    /// corners of a dialog instead of being round.
    /// </summary>
    [Template(VN_MessageLeftPath)]
    static Node NovelLeft() => Post(new(), Align.Start, PortraitSize, Theme.DialogRadius);

    [Template(VN_MessageRightPath)]
    static Node NovelRight() => Post(new(), Align.End, PortraitSize, Theme.DialogRadius);

    [Template(MessageTypingPath)]
    static Node MessageTyping()
    {
        var view = new UIChatMessageTyping();
        // Post fills the fields that the typing view inherits; the avatar's node is fetched as
        // well, so that ShowTyping can hide it for a typist without a picture.
        var row = Post(view, Align.Start, AvatarSize, Theme.Pill).Part("Avatar", out view.avatarParent);
        // The range gives -1, 0 and 1, so the dots sit at x = -32, 0 and 32, from left to right as
        // the wave needs.
        var dots = Enumerable
            .Range(-1, 3)
            .Select(i =>
                Kit.Block("Dot", Theme.SecondaryText, Theme.Pill).Sized(18).Pin(Anchor.Center, new(32 * i, 0))
            );
        view.messageContainer.Add(
            Kit.Panel("Dots", [.. dots])
                .Sized(168, 88)
                .Backed(Theme.Surface, Theme.Pill)
                .Raised(Theme.BubbleShadow)
                .Animated(Bouncing)
        );
        return row;
    }

    /// <summary>
    /// One builder serves both paths, since a note and a picture without a sender need the same
    /// centred column.
    /// </summary>
    [Template(MessageSystemPath)]
    [Template(ImagePath)]
    static Node Centred()
    {
        // The label and the avatar image stay null, and the view's methods allow for that. A
        // picture may be wider here than the 560 of a row with an avatar.
        var view = new UIChatMessage { imageWidth = 840 };
        return Kit.Column("Row")
            .Aligned(Align.Center)
            .Pad(Theme.PageMargin, 20)
            .As(out view.messageContainer)
            .As(out view.transition)
            .With(view);
    }

    [Template(ChoicePath)]
    static Node Choice()
    {
        var view = new UIChoice();
        var row = Kit.Row(
                "Choice",
                Kit.BodyText("Text").As(out view.msgWordCut).Flex(),
                UICurrencyCount.Piece("Cost", out view.cost).Pad(16, 6, 24, 6).Backed(Theme.RewardSoft, Theme.Pill)
            )
            .Gap(16)
            .Pad(40, 16, 24, 16)
            .AtLeast(height: 112)
            .Backed(Theme.Surface, Theme.DialogRadius)
            .Outlined(Theme.Track);
        // The button reacts through the row's own box, so it is attached once the row has been
        // given its background and outline.
        return row.With(new Button { Target = row.Require<Box>() }).As(out view.button).With(view);
    }

    /// <summary>The sender's picture at one side, and beside it the name over the message.</summary>
    static Node Post(UIChatMessage view, Align side, float avatarSize, Corners avatarRadius)
    {
        var right = side == Align.End;
        // The same value rounds the plate and, below, the image, so the picture does not stick out
        // at the corners. Cover fills the avatar without distorting it.
        var avatar = Kit.Panel("Avatar", Kit.Image("Image").Fill(4).As(out view.imageAvatar))
            .Sized(avatarSize)
            .Backed(Theme.Surface, avatarRadius);
        (view.imageAvatar!.Fit, view.imageAvatar.Radius, view.imageWidth) = (ImageFit.Cover, avatarRadius, 560);
        // The name's plate starts clear; UIChatMessage.SetName colours it to contrast with the
        // name and hides it when there is no name.
        var body = Kit.Column(
            "Body",
            Kit.Block("Name", Color.Clear, Theme.Pill)
                .With(
                    new UIText
                    {
                        FontSize = Theme.TinySize,
                        Font = Font.SansBold,
                        MaxLines = 1,
                        Margin = new(18, 2),
                    }
                )
                .At(side)
                .As(out view.textName),
            Kit.Column("Message").Aligned(side).As(out view.messageContainer)
        );
        // Reverse puts the avatar on the right for the reader, with the children built in the same
        // order for both sides. The pivot moves with it, from 0.1 to 0.9 of the width, and so
        // stays near the avatar.
        return Kit.Row("Row", avatar, body.Gap(8).Flex())
            .Aligned(Align.Start)
            .Set<Stack>(stack => stack.Reverse = right)
            .Gap(20)
            .Pad(32, 12)
            .Set(row => row.Pivot = new(right ? 0.9f : 0.1f, 0.7f))
            .As(out view.transition)
            .With(view);
    }
}
