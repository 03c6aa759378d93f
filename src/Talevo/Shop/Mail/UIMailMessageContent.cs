using System.Globalization;

namespace Talevo.Shop.Mail;

/// <summary>A paragraph of a mail. A tap follows a story link, or else expands or folds the card.</summary>
public sealed class UIMailMessageContent : Component, IPressHandler
{
    public UIRichText richText = null!;

    Button? parentButton;

    /// <summary>The story that a link such as "story:12" names.</summary>
    public static uint? StoryOf(string link) =>
        link.Split(':') is [var kind, var id]
        && kind.Equals("story", StringComparison.OrdinalIgnoreCase)
        && uint.TryParse(id, CultureInfo.InvariantCulture, out var story)
            ? story
            : null;

    public void SetMessage(string text) => richText.SetMessage(text);

    public int GetLineCount() => richText.text.Count('\n') + 1;

    public void SetButton(Button button) => parentButton = button;

    void IPressHandler.OnClick(PointerEvent e)
    {
        if (richText.textComponent.LinkAt(e.Position) is not { } link)
            parentButton?.Press();
        else if (StoryOf(link) is { } story)
        {
            UILoading.Show();
            NetworkHelper.SendRequestStory(story);
        }
    }
}
