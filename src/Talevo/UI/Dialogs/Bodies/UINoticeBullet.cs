namespace Talevo.UI.Dialogs.Bodies;

/// <summary>A notice that is a list of points.</summary>
public sealed class UINoticeBullet : CloseUIEvent
{
    public UINoticeBulletContent? bulletContent;
    public Node? contentParent;
    public ButtonManager? confirmBtn;

    /// <param name="onClose">Runs at every close, after a confirm too.</param>
    public void Setup(IReadOnlyList<string> notices, Action? onConfirm, Action? onClose)
    {
        foreach (var notice in notices)
            CreateContent(notice);
        AddCleanupEvent(onClose);
        confirmBtn?.AddAndReplaceListener(() => CloseAfter(onConfirm));
    }

    void CreateContent(string text) => bulletContent?.Instantiate(contentParent).SetText(text);
}

/// <summary>One point of a <see cref="UINoticeBullet"/>.</summary>
public sealed class UINoticeBulletContent : Component
{
    public UIRichText? noticeText;

    public void SetText(string text) => noticeText?.SetMessage(text);
}
