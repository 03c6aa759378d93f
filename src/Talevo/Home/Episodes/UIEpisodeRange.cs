namespace Talevo.Home.Episodes;

/// <summary>A tab of an episode index that stands for a run of episodes.</summary>
public sealed class UIEpisodeRange : Component
{
    public ButtonManager buttonManager = null!;
    public List<UIText> rangeText = [];
    public PageSelecter pageSelecter = null!;

    public void Setup(int min, int max, Action onClick)
    {
        rangeText.ForEach(label => label.Text = $"ตอนที่ {min} - {max}");
        buttonManager.AddAndReplaceListener(onClick);
    }

    public void Select() => pageSelecter.SetSelectPage(1);

    public void Deselect() => pageSelecter.SetSelectPage(0);
}
