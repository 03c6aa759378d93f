namespace Talevo.Shop.Rewards;

/// <summary>Template pieces that the reward screens share.</summary>
static class RewardPieces
{
    /// <summary>A small button with two pages: 0 invites a claim, 1 is spent.</summary>
    public static Node ClaimButton(string name, string open, string spent) =>
        Kit.Pages(
                name,
                Face("Open", open, Theme.OnColor).Shaded(Theme.RewardLight, Theme.Reward, Theme.Pill),
                Face("Spent", spent, Theme.SecondaryText).Backed(Theme.Line, Theme.Pill)
            )
            .Sized(224, Theme.SmallButtonHeight)
            .Showing(0)
            .Tappable(Theme.Pill)
            .NeverDimmed();

    /// <summary>The page of <see cref="RewardPictures"/> for a mission whose reward is not told.</summary>
    public const int GiftPicture = 3;

    /// <summary>One picture for each reward id of a mission.</summary>
    public static Node RewardPictures(float size) =>
        Pictures("Reward", size, "diamond", "ticket", "reward-both", "gift", "token");

    /// <summary>A page for each of the built-in pictures.</summary>
    public static Node Pictures(string name, float size, params string[] pictures) =>
        Kit.Pages(name, [.. pictures.Select(picture => Kit.Art(picture, size, size).Named(picture))])
            .Sized(size)
            .Showing(0);

    public static Node InfoButton() =>
        Kit.IconButton("Info", Icons.Info).Sized(80).Part("Icon", icon => icon.Sized(48)).Colored(Theme.Hint);

    static Node Face(string name, string text, Color ink) =>
        Kit.Layers(name, Kit.Caption("Text", text).Bold().Centered().Lines(1).Colored(ink));
}
