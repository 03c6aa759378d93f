namespace Talevo.UI.Text;

/// <summary>What the text components do without a target rectangle.</summary>
static class SelfWrapping
{
    /// <summary>Hands the label the message with its marks, to be wrapped for whatever width it comes to have.</summary>
    public static void LeaveWrapping(this Label label, string message, bool noAutoEnter, int? lineLimit)
    {
        label.Text = message;
        label.Wrap &= !noAutoEnter;
        label.MaxLines = lineLimit ?? label.MaxLines;
    }
}
