namespace Talevo.Home.Search;

/// <summary>What the search shows while nothing is typed: the reader's history and the recommended stories.</summary>
public sealed class UISearchHistory : Component
{
    public Node historyHeader = null!;
    public Node historyParent = null!;
    public Node recommendHeader = null!;
    public Node recommendParent = null!;
    public ButtonManager clearButton = null!;

    public void Setup(Action onClearHistory) => clearButton.AddAndReplaceListener(onClearHistory);

    public void HideHistory() => historyHeader.Active = historyParent.Active = false;
}
