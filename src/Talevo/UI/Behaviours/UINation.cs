namespace Talevo.UI.Behaviours;

/// <summary>Shows a nation's flag, which is a page of the <see cref="PageSelecter"/> on its node.</summary>
public sealed class UINation : Component
{
    public NationType nation;

    /// <summary>The nations, in the order of their pages.</summary>
    public enum NationType
    {
        TH,
        CN,
        JP,
        EU,
        AM,
        KR,
    }

    public void SetNation(NationType value)
    {
        nation = value;
        Node.Require<PageSelecter>().SetSelectPage((int)value);
    }

    protected override void OnCreate() => SetNation(nation);
}
