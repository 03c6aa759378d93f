namespace Talevo.Story.Chat.View;

/// <summary>The bar under the messages, where a messenger has its input field: it says what the reader can do now.</summary>
public sealed class ChatFooter : Component
{
    public PageSelecter faces = null!;
    public ButtonManager buttonNext = null!;
    public ButtonManager buttonEnd = null!;

    public void Show(bool choosing, bool ended) =>
        faces.SetSelectPage(
            choosing ? 1
            : ended ? 2
            : 0
        );
}
