namespace Talevo.UI.Controls;

/// <summary>A toggle that also reports each click, whether or not that changes it.</summary>
public sealed class ToggleEx : Toggle
{
    public Signal onClick { get; set; } = new();

    public void Press()
    {
        if (CanAct)
            onClick.Invoke();
    }

    public override void OnClick(PointerEvent e)
    {
        if (e.Button != PointerButton.Left)
            return;
        Press();
        base.OnClick(e);
    }

    public override void OnSubmit()
    {
        Press();
        base.OnSubmit();
    }
}
