using Talevo.Account.Settings;

namespace Talevo.UI.Dialogs;

/// <summary>Where the reader is when a dialog is asked for.</summary>
public enum GameScene
{
    Home,
    VisualNovel,
    Chat,
    LightNovel,
}

public sealed partial class DialogBuilder
{
    /// <summary>The settings go to the server once, when the dialog closes. A light novel has none.</summary>
    public void NewSettingDialog(GameScene scene, GameState gameState, UISetting.Param? param = null)
    {
        var template = scene switch
        {
            GameScene.Home => "Setting",
            GameScene.VisualNovel => "SettingVN",
            GameScene.Chat => "SettingChat",
            _ => null,
        };
        if (template is null)
            return;
        Open<UISetting>(
            template,
            it =>
            {
                it.Setup(param ?? UISetting.Param.Of(gameState));
                UIHelper.GetCloseUIEvent(it.Node).AddCleanupEvent(gameState.SendSettingNow);
            }
        );
    }
}
