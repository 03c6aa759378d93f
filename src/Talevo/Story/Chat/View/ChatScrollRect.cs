namespace Talevo.Story.Chat.View;

/// <summary>The message list, whose drag never counts as a tap on the next button.</summary>
public sealed class ChatScrollRect : ScrollView
{
    public ButtonManager? nextButton;

    bool defaultNextBtnInteractable = true;

    public override void OnBeginDrag(PointerEvent e)
    {
        nextButton?.Interatable(false);
        base.OnBeginDrag(e);
    }

    public override void OnEndDrag(PointerEvent e)
    {
        nextButton?.Interatable(defaultNextBtnInteractable);
        base.OnEndDrag(e);
    }

    protected override void OnStart() => defaultNextBtnInteractable = nextButton?.Button.Interactable ?? true;
}
