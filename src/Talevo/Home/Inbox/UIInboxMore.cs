/*
 * Refills the message slots already on the page, rather than making new ones, from the notices
 * given to Setup.
 */
namespace Talevo.Home.Inbox;

/// <summary>The inbox page, which shows no more notices than it has slots.</summary>
public sealed class UIInboxMore : Component
{
    public ScrollView scroll = null!;
    public List<UIMessage> messages = [];
    public Node emptyState = null!;

    public void Setup(Param param)
    {
        var notices = param.Messages;
        // With 5 slots and 2 notices, slots 0 and 1 are filled and 2 to 4 are switched off.
        foreach (var (index, slot) in messages.Index())
        {
            slot.Node.Active = index < notices.Length;
            if (notices.ElementAtOrDefault(index) is { } notice)
                slot.Setup(new(notice.TypeID, notice.Message, notice.Date, notice.NewMessage));
        }
        emptyState.Active = notices.Length == 0;
    }

    public void Hide() => Node.Active = false;

    /// <summary>
    /// Position 1 is the top, so the page starts from its first notice when it is shown again.
    /// </summary>
    protected override void OnDisable() => scroll.VerticalPosition = 1;

    /// <summary>One notice, in words.</summary>
    public sealed record MessageParam(int TypeID, string Message, string Date, bool NewMessage);

    public sealed record Param(MessageParam[] Messages);
}
