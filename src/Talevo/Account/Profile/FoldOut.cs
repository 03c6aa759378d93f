namespace Talevo.Account.Profile;

/// <summary>A row that shows and hides the panel below it, and is folded in whenever its page comes up.</summary>
public sealed class FoldOut : Component
{
    public ButtonManager button = null!;

    /// <summary>Page 0 is folded in, page 1 open.</summary>
    public PageSelecter arrow = null!;
    public Node body = null!;

    public void Toggle() => Show(!body.Active);

    protected override void OnEnable() => Show(false);

    void Show(bool open)
    {
        body.Active = open;
        arrow.SetSelectPage(open ? 1 : 0);
    }
}
