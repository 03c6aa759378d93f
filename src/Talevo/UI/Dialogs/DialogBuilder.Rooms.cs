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

    /// <summary>Asks for the reader's name in stories. There is no other way past it, so the back key is off meanwhile.</summary>
    public void NewCreateNameDialog(Action<string> onName)
    {
        Open<UICreateNameNew>(
            "CreateName",
            window =>
            {
                window.Setup(
                    new(
                        onName,
                        OnWarnEnterName: Warning("กรุณากรอกชื่อตัวละคร"),
                        OnWarnSpecialChar: Warning("ห้ามใช้อักขระพิเศษในการตั้งชื่อ"),
                        OnWarnOverCharCountLimit: Warning("กรุณากรอกชื่อไม่เกิน 8 ตัวอักษร")
                    )
                );
                Utility.SetSortingLayer(window.Node.Get<Canvas>(), SortingLayer.Window);
                window.Node.Get<UICloseable>()?.RemoveBackAction();
                AndroidBackButton.SetEnableAndroidBack(false);
                window.AddCleanupEvent(() => AndroidBackButton.SetEnableAndroidBack(true));
            }
        );

        Action Warning(string text) => () => NewNoticeDialog(text, "");
    }
}
