namespace Talevo.Core.Flow;

/// <summary>The Loading scene's progress view.</summary>
public sealed class UIWaiting : Component
{
    public Label _loadingStateText = null!;
    public Slider _ProgressBar = null!;
    public Label _loadingPercentText = null!;
    public Node _unstableNetworkMessage = null!;

    Func<float>? getProgress;

    /// <summary>Follows an operation's progress instead of counting tasks.</summary>
    public void Setup(Func<float> getProgress) => this.getProgress = getProgress;

    /// <param name="current">The tasks started so far.</param>
    /// <param name="subProgress">How far the last of them is; both 0 and 1 show it as finished.</param>
    public void UpdateProgression(int current, int max, float subProgress)
    {
        var done = subProgress is > 0 and < 1 ? current - 1 + subProgress : current;
        Show(max == 0 ? 1 : done / max);
        UpdateLoadingStateMessage($"Loading Assets ({current}/{max})");
    }

    public void UpdateLoadingStateMessage(string msg) => _loadingStateText.Text = msg;

    public void ShowUnstableNetworkMessage() => SetActiveUnstableNetworkMessage(true);

    public void HideUnstableNetworkMessage() => SetActiveUnstableNetworkMessage(false);

    public void SetActiveUnstableNetworkMessage(bool active) => _unstableNetworkMessage.Active = active;

    protected override void OnUpdate()
    {
        if (getProgress is not null)
            Show(getProgress());
    }

    void Show(float progress)
    {
        progress = Math.Clamp(progress, 0, 1);
        _ProgressBar.Value = progress;
        _loadingPercentText.Text = FormattableString.Invariant($"{progress * 100:00.00}%");

        // The label travels with the end of the bar and never leaves it.
        _loadingPercentText.Node.Pin(new(progress, 0));
    }
}
