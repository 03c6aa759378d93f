/*
 * Lays out and fills the page of a letter: type icon, title, date, message, picture and footer.
 * Page builds the nodes and hands their components to the view's fields, so Setup can count on
 * them. The picture starts hidden and appears with the first Setup.
 */
using Talevo.Home.Switcher;
using Talevo.Shop.Mail;

namespace Talevo.Shop.Moments;

/// <summary>The letter that came with a special picture.</summary>
public sealed class UIGlobalGalleryMailMessage : Component
{
    const float PictureShare = 0.8f;

    public Image image = null!;
    public ButtonManager imageButton = null!;
    public AspectFit fitter = null!;
    public PageSelecter iconSelecter = null!;
    public UIRichText headerText = null!;
    public UIRichText dateText = null!;
    public UIRichText messageText = null!;
    public UIRichText footerText = null!;

    public void Setup(
        Sprite? sprite,
        Action onImageClick,
        string header,
        string date,
        MailData.MailType mailType,
        string message,
        string footer
    )
    {
        iconSelecter.SetSelectPage((int)mailType);
        dateText.SetMessage(date);
        messageText.SetMessage(message);
        headerText.SetMessage(header);
        footerText.SetMessage(footer);
        // The message's height changes with its text, so the layout is rebuilt once the text is
        // in.
        Utility.RebuildLayout(messageText.Node);

        image.Sprite = sprite;
        image.Node.Active = true;
        // Takes its width from the frame around it: a frame 1000 wide gives a picture of 800.
        image.Node.Width = image.Node.Parent!.Width * PictureShare;
        // Replaces the tap of the previous letter, which would otherwise zoom that letter's
        // picture.
        imageButton.AddAndReplaceListener(onImageClick);
        // Without a sprite there is no size to read, and the fitter keeps the ratio it had.
        if (sprite is not null)
            fitter.Ratio = sprite.Width / sprite.Height;
    }

    [Template(UIHomeScreen.PagePath + nameof(UIHomeScreen.Pages.GlobalGalleryMail))]
    static Node Page()
    {
        var view = new UIGlobalGalleryMailMessage();
        var header = Kit.Row(
            "Header",
            MailTemplates.TypeIcons().As(out view.iconSelecter),
            Kit.Column("Texts", Kit.Heading("Title").As(out view.headerText), Kit.Caption("Date").As(out view.dateText))
                .Flex()
        );
        var picture = Kit.Image("Picture")
            .Set<Image>(it => it.Radius = Theme.CardRadius)
            .As(out view.image)
            .As(out view.fitter)
            .Tappable(Theme.CardRadius)
            .As(out view.imageButton)
            .Hidden();
        var letter = Kit.Card(
            "Letter",
            header.Gap(24),
            Kit.Divider(),
            Kit.BodyText("Message", out view.messageText),
            Kit.Column("Frame", picture),
            Kit.Caption("Footer").TextAt(TextAlignment.Right).As(out view.footerText)
        );
        return Kit.Page("Letter", Kit.ScrollColumn("Scroll", letter.Pad(40).Gap(32)).Pad(Theme.PageMargin)).With(view);
    }
}
