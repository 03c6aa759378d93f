namespace Talevo.UI.Text;

/// <summary>Breaks a plain text into lines for a target rectangle, and keeps it to break again for a new width.</summary>
public sealed class WordCut : Component
{
    /// <summary>Looked up on the same node when absent.</summary>
    public Label? _Text;

    /// <summary>Gives the line width; without it the label wraps at the marks by itself.</summary>
    public Node? _TargetRect;

    public bool _HaveLimitLine;
    public int _TextLimitLine;

    string? _Message;
    float _RectWidth;

    public Label Label => _Text ??= Node.Require<Label>();
    public string GetText => Label.Text;

    public void SetMessage(string? message)
    {
        _Message = message;
        UpdateMessage();
    }

    public void UpdateMessage()
    {
        if (_Message is null)
            return;
        if (_TargetRect is null)
        {
            Label.LeaveWrapping(_Message, noAutoEnter: false, _HaveLimitLine ? _TextLimitLine : null);
            return;
        }
        _RectWidth = _TargetRect.Width;
        Label.Text = TextHelper.GetArrangeText(
            _Message,
            _RectWidth,
            Label.Measure,
            Label.BestFit,
            _HaveLimitLine,
            _TextLimitLine
        );
    }

    protected override void OnCreate() => _TargetRect?.LayOut();

    protected override void OnEnable() => UpdateMessage();

    protected override void OnStart() => StartRoutine(Routine.Delayed(Wait.EndOfFrame, FollowWidth));

    void FollowWidth()
    {
        if (_TargetRect is { Width: var width } && Math.Abs(width - _RectWidth) > 1e-6f * Math.Max(width, _RectWidth))
            UpdateMessage();
    }
}
