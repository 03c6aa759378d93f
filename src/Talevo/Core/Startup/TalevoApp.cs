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

    /// <summary>
    /// Tells, in the window, why the app cannot start, for a reader who started it from a launcher and sees no terminal.
    /// Its one button ends the run.
    /// </summary>
    /// <param name="complaint">What the log says.</param>
    /// <param name="toReader">What the window says, in the reader's language.</param>
    public static void StartFailure(string complaint, string toReader)
    {
        Prepare();
        Log.Error($"[Launch] {complaint}");
        Scenes.Load(GameInitialize.FailureScene, () => GameInitialize.ShowFailure(toReader));
    }

    /// <summary>What has to be in place before the first scene, also when the test driver loads that.</summary>
    public static void Prepare()
    {
        MainThreadContext.Install();
        InitHelper.Init();
    }
}
