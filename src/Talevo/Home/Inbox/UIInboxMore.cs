namespace Talevo.Home.Inbox;

/// <summary>The inbox page, which shows no more notices than it has slots.</summary>
public sealed class UIInboxMore : Component
{
    public ScrollView scroll = null!;
    public List<UIMessage> messages = [];
    public Node emptyState = null!;

    public void Setup(InboxNotice[] notices)
    {
        foreach (var (index, slot) in messages.Index())
        {
            slot.Node.Active = index < notices.Length;
            if (index < notices.Length)
                slot.Setup(notices[index]);
        }
        emptyState.Active = notices.Length == 0;
    }

    public void Hide() => Node.Active = false;

    protected override void OnDisable() => scroll.VerticalPosition = 1;
}
