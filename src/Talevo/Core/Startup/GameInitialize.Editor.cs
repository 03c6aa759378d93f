using Talevo.Tools.Preview;
using Talevo.Tools.Preview.Files;

namespace Talevo.Core.Startup;

public sealed partial class GameInitialize
{
    /// <summary>The story preview's first scene, in place of the logo.</summary>
    public const string EditorStartScene = "EditorStart";

    /// <summary>Starts the story preview in place of the app; no outside service is set up.</summary>
    public static void InitializeEditor(DataFolder folder)
    {
        var controller = ServiceHost.Add(ControllerName, new EditorController(folder));
        CreateSystemObjects();
        controller.Initialize();
        controller.SetupSoundSystem(AppMixer.Create());
        controller.LoadEditorScene();
    }

    [Scene(EditorStartScene)]
    static Node[] BuildEditorStart() => [SceneLoader.MainCamera(new GameInitialize(), Theme.Surface)];
}
