namespace Talevo.Home.Episodes;

/// <summary>The tabs of an episode index.</summary>
public sealed class UIEpisodeIndexRangeParent : Component
{
    /// <summary>Waits, hidden, as the first child of the tabs' parent.</summary>
    public UIEpisodeRange childTemplate = null!;

    UIEpisodeRange? currentSelectedRange;

    public void Setup(IEnumerable<EpisodeRange> ranges, int selected, Action<int> onClick)
    {
        var parent = childTemplate.Node.Parent!;
        while (parent.Children.Count > 1)
            parent.Children[^1].DestroyNow();
        currentSelectedRange = null;

        foreach (var (index, range) in ranges.Index())
        {
            var tab = childTemplate.Instantiate(parent);
            tab.Setup(
                range.min,
                range.max,
                () =>
                {
                    SelectEpisodeRange(tab);
                    onClick(index);
                }
            );
            if (index == selected)
                SelectEpisodeRange(tab);
            else
                tab.Deselect();
        }
    }

    public void SelectEpisodeRange(UIEpisodeRange tab)
    {
        currentSelectedRange?.Deselect();
        tab.Select();
        currentSelectedRange = tab;
    }

    /// <summary>The first and last episode of a tab, counted from 1.</summary>
    public readonly record struct EpisodeRange(int min, int max);
}
