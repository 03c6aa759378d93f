using System.Globalization;

namespace Talevo.UI.Behaviours;

/// <summary>Shows and hides the badge on a button or a tab.</summary>
public sealed class UIWithNotice : Component
{
    /// <summary>Page 0 is no badge, page 1 the badge.</summary>
    public PageSelecter? _noticeSelecter;

    public UIText? _noticeNumberText;

    public void ShowNotice() => _noticeSelecter?.SetSelectPage(1);

    public void HideNotice() => _noticeSelecter?.SetSelectPage(0);

    public void ShowNumberNotice(int number)
    {
        if (_noticeSelecter is null || _noticeNumberText is null)
            return;
        ShowNotice();
        _noticeNumberText.Text = number.ToString(CultureInfo.InvariantCulture);
    }
}
