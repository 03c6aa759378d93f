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
        Node.Active = param.Messages.Length > 0;
        if (!Node.Active)
            return;
        foreach (var notice in param.Messages)
            messageTemplate
                .Instantiate(parent)
                .Setup(new(notice.TypeID, notice.Message, notice.Date, notice.NewMessage));
        seeAll.AddAndReplaceListener(param.SeeAll);
    }

    /// <summary>One notice, in words.</summary>
    /// <param name="NewMessage">It came after the last one that the reader has seen.</param>
    public sealed record MessageParam(int TypeID, string Message, string Date, bool NewMessage);

    public sealed record Param(MessageParam[] Messages, Action SeeAll);
}
