using System.Runtime;
using Talevo.Engine.Web;
using Talevo.Sandbox;
using Talevo.Sandbox.Content;
using Talevo.Sandbox.Library;

namespace Talevo.Desktop.Startup;

/// <summary>Uses the idle cores, while the window opens and the logo fades in, for work that signing in would wait for.</summary>
static class WarmStart
{
    /// <summary>Has the runtime compile, on a thread of its own, the methods that the last run needed.</summary>
    public static void CompileAhead(string profile)
    {
        ProfileOptimization.SetProfileRoot(profile);
        ProfileOptimization.StartProfile("startup.jit");
    }

    /// <summary>Has the sandbox read its stories and pack the app-wide bundle; asking over HTTP warms up both ends.</summary>
    public static void Prepare(SandboxServer sandbox)
    {
        var hash =
            $"{sandbox.WebAddress}/rvn/data/{AssetHost.App}/{RemoteAssets.PlatformFolder}/catalog_{AssetHost.App}.hash";
        Http.Send(HttpCall.Get(hash));
        Background.Run(() => sandbox.With((StoryLibrary library) => library.All), _ => { });
    }
}
