using Talevo.Account.Settings;

namespace Talevo.Home;

public sealed partial class SceneHome
{
    /// <summary>Closes the settings dialog that was opened last.</summary>
    public Action? closeSettingCallback { get; private set; }

    void SetupSetting()
    {
        closeSettingCallback = null;
        var profile = profileContent.profile;
        var param = UISetting.Param.Of(gameState) with
        {
            DoClose = close => closeSettingCallback = close,
            OnClose = RefreshPanel,
        };
        dialogBuilder.NewSettingDialog(GameScene.Home, gameState, param);

        // The profile behind the dialog shows the same settings.
        void RefreshPanel()
        {
            if (profile.Node.IsLive)
                profile.SetupSettingExpandContent(gameState);
        }
    }
}
