namespace Talevo.Home;

public sealed partial class SceneHome
{
    /// <summary>Closes the settings dialog that was opened last.</summary>
    public Action? closeSettingCallback { get; private set; }

    void SetupSetting()
    {
        closeSettingCallback = null;
        var param = UISetting.Param.Of(gameState) with { DoClose = close => closeSettingCallback = close };
        dialogBuilder.NewSettingDialog(GameScene.Home, gameState, param);
    }
}
