namespace Talevo.Services.Notices;

/// <summary>Covers the screen with a node whose units are those that a notice set was laid out in.</summary>
sealed class NoticeScaler : Component
{
    /// <summary>How many units high the screen is; with 0 the units stay the app's own.</summary>
    public float ReferenceHeight { get; init; }

    protected override void OnEnable() => Fit();

    protected override void OnLateUpdate() => Fit();

    void Fit()
    {
        var scale = ReferenceHeight > 0 ? Screen.Height / ReferenceHeight : 1;
        Node.Scale = new(scale);
        Node.Size = Screen.Size / scale;
    }
}
