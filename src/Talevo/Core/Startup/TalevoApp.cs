using Talevo.Tools.Terminal.Logs;

namespace Talevo.Core.Startup;

/// <summary>The way into the app for a host that has created a world and installed the outside services.</summary>
public static class TalevoApp
{
    public static void Start()
    {
        MainThreadContext.Install();
        InitHelper.Init();
        Scenes.Load(SceneLogo2.SceneName);
    }
}
