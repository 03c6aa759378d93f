namespace Talevo.UI.Styling;

public static partial class Kit
{
    /// <summary>A pictogram named "Icon", in the text colour.</summary>
    public static Node Icon(Icon icon, float size = Theme.IconSize) =>
        Image("Icon", icon.Sprite).Colored(Theme.Text).Sized(size);

    /// <summary>A pictogram on a pale disc of its colour.</summary>
    public static Node IconDisc(Icon icon, Color color, float size = 88) =>
        Layers("IconDisc", Icon(icon, size * 0.56f).Colored(color))
            .Backed(color.WithAlpha(0.12f), Theme.Pill)
            .Sized(size);

    /// <summary>One of the app's built-in pictures, such as "logo" or "empty-mail".</summary>
    public static Node Art(string picture, float width, float height) =>
        Image(
                "Art",
                BuiltIn.Load<Sprite>(picture) ?? throw new KeyNotFoundException($"There is no picture '{picture}'.")
            )
            .Sized(width, height);

    /// <summary>A bare image, whole inside its rectangle, for a sprite that code sets.</summary>
    public static Node Image(string name, Sprite? sprite = null) =>
        new Node(name).With(
            new Image
            {
                Sprite = sprite,
                Fit = ImageFit.Contain,
                IsTarget = false,
            }
        );

    /// <summary>A <see cref="UIAssetLoading"/> slot: a placeholder ("Loading") until its "Image" covers it. Give it a size or an aspect.</summary>
    public static Node Picture(string name, Corners? radius = null, Icon? placeholder = null)
    {
        var corners = radius ?? Theme.CardRadius;
        var mark = Image("Icon", (placeholder ?? Icons.Picture).Sprite).Colored(Theme.Primary.WithAlpha(0.3f));
        return Panel(
                name,
                Panel("Loading", mark.Anchor(new(0.34f), new(0.66f)))
                    .Shaded(Theme.PrimarySoft, Theme.VioletSoft, corners)
                    .As(out Node loading),
                new Node("Image")
                    .With(
                        new Image
                        {
                            Fit = ImageFit.Cover,
                            Radius = corners,
                            IsTarget = false,
                        },
                        out var image
                    )
                    .Hidden()
            )
            .With(
                new UIAssetLoading
                {
                    image = image,
                    UI = image.Node,
                    loading = loading,
                }
            );
    }

    /// <summary>A round <see cref="Picture"/> of a person.</summary>
    public static Node Avatar(string name, float size) => Picture(name, Theme.Pill, Icons.UserFilled).Sized(size);

    /// <summary>A turning ring. While it shows, every frame is drawn.</summary>
    public static Node Spinner(string name = "Spinner", float size = 88) =>
        new Node(name).With(new Spinner { Color = Theme.Primary }).Sized(size);

    /// <summary>What a list shows in place of rows: a built-in picture, a "Title" and a "Hint".</summary>
    public static Node EmptyState(string name, string picture, string title, string hint = "") =>
        Column(name, Art(picture, 476, 374), Space(8), Heading("Title", title), Caption("Hint", hint))
            .Centered()
            .Gap(8)
            .Justified(Align.Center)
            .Pad(96, 64);
}
