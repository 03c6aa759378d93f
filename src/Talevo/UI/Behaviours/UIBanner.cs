namespace Talevo.UI.Behaviours;

/// <summary>A picture that is one large button.</summary>
public sealed class UIBanner : ButtonManager
{
    public void Setup(Action? onClick) => AddAndReplaceListener(onClick);
}
