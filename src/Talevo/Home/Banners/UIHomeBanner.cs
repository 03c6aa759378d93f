namespace Talevo.Home.Banners;

/// <summary>A banner that shares a row with up to two others, and has artwork for each of the three widths.</summary>
public class UIHomeBanner : Component
{
    public float[] _bannerWidth = [1030, 510, 340];
    public Canvas? _canvas;
    public Node? _notice;

    Action? _updateSizeAction;

    /// <summary>-1 until a size has been applied.</summary>
    public int CurrentSizeIndex { get; private set; } = -1;

    public void Setup(Param param)
    {
        Node.Active = param.hide?.Invoke() == false;
        Node.Get<ButtonManager>()?.AddAndReplaceListener(param.onClicked);
        SetActiveNotice(param.showNotice);
        _updateSizeAction = param.updateOtherSize;
        UpdateBannerSize(param.sizeIndex);
    }

    public void UpdateBannerSize(int sizeIndex)
    {
        if (sizeIndex < 0 || sizeIndex >= _bannerWidth.Length)
            return;
        Node.Ensure<LayoutSize>().PreferredWidth = _bannerWidth[sizeIndex];
        Node.Get<PageSelecter>()?.SetSelectPage(sizeIndex);
        CurrentSizeIndex = sizeIndex;
    }

    public void SetSortingLayer(int layer) => _canvas?.Order = layer;

    public void SetActiveNotice(bool active) => _notice?.Active = active;

    protected override void OnEnable() => _updateSizeAction?.Invoke();

    protected override void OnDisable() => _updateSizeAction?.Invoke();

    /// <param name="updateOtherSize">Runs whenever the banner comes or goes, so that its neighbours can be resized.</param>
    /// <param name="hide">The banner shows only if this is given and says no.</param>
    public sealed record Param(
        Action? onClicked,
        int sizeIndex,
        Action? updateOtherSize = null,
        Func<bool>? hide = null,
        bool showNotice = false
    );
}
