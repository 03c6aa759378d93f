namespace Talevo.Core.Startup;

public sealed partial class GameInitialize
{
    /// <summary>The scene in place of the app when it cannot start.</summary>
    public const string FailureScene = "StartFailure";

    /// <summary>A notice of why the app cannot start, whose button ends the run.</summary>
    public static void ShowFailure(string complaint)
    {
        CreateSystemObjects();
        new DialogBuilder(new()).NewNoticeDialog(complaint, "เปิด|แอป|ไม่|ได้", Game.Quit);
    }

    [Scene(FailureScene)]
    static Node[] BuildFailure() => [SceneLoader.MainCamera(new Blank(), Theme.Ground)];

    sealed class Blank : Component;
}
