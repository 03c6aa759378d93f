using Talevo.Tools.Preview.Branching;
using Talevo.Tools.Preview.Files;

namespace Talevo.Tools.Preview;

/// <summary>The root of the story preview, in place of <see cref="Game"/>: there is no server and nobody signs in.</summary>
public sealed class EditorController(DataFolder folder) : Component
{
    const float LoadingTime = 1;

    readonly GameState gameState = new();
    ResourceLoader resourceLoader = null!;
    DialogBuilder dialogBuilder = null!;
    ToolEditorConsole? commandLine;

    public DataFolder Folder => folder;

    public void Initialize()
    {
        ResourceLoaderHelper.ResourceLoader = resourceLoader = new();
        dialogBuilder = new(resourceLoader);
        SoundCache.Setup(resourceLoader);
        SoundFxPlayerEx.Setup();
    }

    public void SetupSoundSystem(Mixer audioMixer) => SoundController.Setup(audioMixer, AppMixer.MasterVolume);

    /// <summary>Goes to the preview's home, which reads the story's files afresh.</summary>
    public void LoadEditorScene()
    {
        LocalStoryHelper.ClearData();
        commandLine ??= new();
        SceneLoading.LoadScene(
            new(() => SceneToolHome.LoadScene(this, gameState, resourceLoader, dialogBuilder)),
            [LoadingTaskDelay.New(LoadingTime)]
        );
    }
}
