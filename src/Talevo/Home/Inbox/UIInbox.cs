namespace Talevo.Home.Inbox;

/// <summary>The profile page's preview of the inbox; it hides while there is nothing in it.</summary>
public sealed class UIInbox : Component
{
    public UIMessage messageTemplate = null!;
    public Node parent = null!;
    public ButtonManager seeAll = null!;

    public void Setup(Param param)
    {
        parent.DestroyChildren();
        foreach (var notice in param.Messages)
            messageTemplate.Instantiate(parent).Setup(notice);
        seeAll.AddAndReplaceListener(param.SeeAll);
        Node.Active = param.Messages.Length > 0;
    }

    public sealed record Param(InboxNotice[] Messages, Action SeeAll);
}
