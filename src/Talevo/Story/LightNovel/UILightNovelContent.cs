/*
 * Shows one item of the page as either a paragraph or a picture. Build makes both pieces hidden,
 * and ShowMessage or ShowImage fills its own piece and then activates it, leaving the other
 * hidden.
 */
namespace Talevo.Story.LightNovel;

/// <summary>One item of a light novel's page: a paragraph or a picture.</summary>
public sealed class UILightNovelContent : Component
{
    const float WordWrapRatio = 0.55f;

    public UIRichText text = null!;
    public Node imageObj = null!;
    public Image image = null!;
    public ButtonManager imageButton = null!;

    public void ShowMessage(string message, MessageOption option)
    {
        text.SetMessage(message, addIndent: true);
        text.SetLineSpace(option.LineSpace);
        (text.alignment, text.wordWrapping) = (option.Alignment, WordWrapRatio);
        // Takes the place of the template's padding, which a picture keeps, so the gap between
        // paragraphs is the caller's to choose.
        Node.Pad(0, option.ParagraphSpace, 0, 0);
        text.Node.Active = true;
    }

    public void ShowImage(Sprite picture, float width, float height, Action callback)
    {
        image.Sprite = picture;
        imageButton.AddAndReplaceListener(callback);
        // The picture gets the size the caller passes; nothing here derives it from the sprite.
        imageObj.Sized(width, height).Active = true;
    }

    [Template(UILightNovel.ContentTemplatePath)]
    static Node Build()
    {
        // The view exists before its nodes because the tree below writes each piece into the
        // view's fields as it is built.
        var view = new UILightNovelContent();
        return Kit.Column(
                "LightNovelContent",
                Kit.ReadingText("Text").Set<UIText>(label => label.Font = Theme.ProseFont).Hidden().As(out view.text),
                Kit.Layers("Picture", Kit.Image("Image").As(out view.image))
                    .Clipped(Theme.CardRadius)
                    .Tappable(Theme.CardRadius)
                    .Hidden()
                    .As(out view.imageObj)
                    .As(out view.imageButton)
            )
            .Pad(0, 56, 0, 16)
            .With(view);
    }

    /// <summary>How a paragraph is set.</summary>
    public readonly record struct MessageOption(float LineSpace, int ParagraphSpace, TextAlignment Alignment);
}
