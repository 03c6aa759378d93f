namespace Talevo.Tools.Terminal;

/// <summary>Submits the lines of the command field on its node, and brings earlier ones back with the arrow keys.</summary>
public sealed class ConsoleInputHistory(int maxCache) : Component, IKeyFilter
{
    readonly List<string> cache = [];
    int currentCache = -1;

    public event Action<string>? SubmitInput;

    /// <summary>Newest first, no two equal.</summary>
    public IReadOnlyList<string> History => cache;

    public TextField textField => Node.Require<TextField>();

    /// <summary>Submits what the field holds; a line that throws stays there to be mended.</summary>
    public void Submit()
    {
        currentCache = -1;
        if (textField.Text == "")
            return;
        Submit(textField.Text);
        textField.Text = "";
    }

    public void Submit(string line)
    {
        AddToHistory(line);
        SubmitInput?.Invoke(line);
    }

    public void AddToHistory(string line)
    {
        if (!cache.Remove(line) && cache.Count == maxCache)
            cache.RemoveAt(cache.Count - 1);
        cache.Insert(0, line);
        currentCache = -1;
    }

    // Ahead of the field, which would give up the focus on Enter.
    bool IKeyFilter.FilterKey(KeyEvent e)
    {
        if (!textField.IsEditing || e.Key is not (Key.Enter or Key.Up or Key.Down))
            return false;
        if (e.Key == Key.Enter)
            Submit();
        else
            Recall(currentCache + (e.Key == Key.Up ? 1 : -1));
        return true;
    }

    void Recall(int index)
    {
        if (cache.ElementAtOrDefault(index) is not { } line)
            return;
        (currentCache, textField.Text) = (index, line);
        textField.Caret = line.Length;
    }
}
