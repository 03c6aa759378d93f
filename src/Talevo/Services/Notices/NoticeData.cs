namespace Talevo.Services.Notices;

/// <summary>A set of announcement pages, with the window that frames them in the "slider" style.</summary>
public sealed record NoticeData(
    string Style,
    Vector2 ScreenSize,
    Vector2 PageSize,
    NoticePage? Window,
    IReadOnlyList<NoticePage> Pages
)
{
    public bool IsSlider => Style == "slider";

    /// <summary>Every picture that the set names, once.</summary>
    public IEnumerable<string> PictureNames =>
        Pages
            .Prepend(Window)
            .OfType<NoticePage>()
            .SelectMany(page => page.Images.Concat(page.Buttons.Select(button => button.Image)))
            .Select(image => image.Picture)
            .Distinct();
}

/// <summary>One page: pictures, and buttons above them.</summary>
public sealed record NoticePage(string Name, IReadOnlyList<NoticeImage> Images, IReadOnlyList<NoticeButton> Buttons);

/// <summary>A picture and its place on the page.</summary>
public sealed record NoticeImage(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Position, Vector2 Size, string Picture);

/// <summary>A picture that runs actions when it is pressed.</summary>
public sealed record NoticeButton(NoticeImage Image, IReadOnlyList<NoticeAction> Actions);

/// <summary>What a button does.</summary>
public abstract record NoticeAction
{
    /// <summary>Closes the page or the window.</summary>
    public sealed record Close : NoticeAction;

    /// <summary>Opens an address.</summary>
    public sealed record OpenUrl(string Url) : NoticeAction;
}
