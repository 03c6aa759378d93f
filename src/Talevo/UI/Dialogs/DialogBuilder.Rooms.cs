namespace Talevo.UI.Dialogs;

public sealed partial class DialogBuilder
{
    /// <summary>Says that a story's bundle, tables or script could not be loaded.</summary>
    public void NewLoadFailedDialog(string name, Action retry)
    {
        var content = $"โหลดไม่สำเร็จ\n(รูปแบบ: CATALOG({name}))";
        NewTextCustomDialog(new("โหลดทรัพยากรล้มเหลว", content, "ลองใหม่", retry), isServerMessage: true);
        Log.Error(content);
    }
}
