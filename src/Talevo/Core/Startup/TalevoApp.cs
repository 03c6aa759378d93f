using Talevo.Tools.Terminal.Logs;

namespace Talevo.Core.Startup;

/// <summary>The way into the app for a host that has created a world and installed the outside services.</summary>
public static class TalevoApp
{
    public static void Start()
    {
        Prepare();
        Scenes.Load(SceneLogo2.SceneName);
    }

    /// <summary>Starts the authors' story preview on a story's folder, or on the usual one.</summary>
    public static void StartPreview(string? folder)
    {
        Prepare();
        Scenes.Load(GameInitialize.EditorStartScene, () => GameInitialize.InitializeEditor(new(folder)));
    }

    /// <summary>What has to be in place before the first scene, also when the test driver loads that.</summary>
    public static void Prepare()
    {
        MainThreadContext.Install();
        InitHelper.Init();
    }
}
