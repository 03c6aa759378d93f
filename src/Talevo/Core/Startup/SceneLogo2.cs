namespace Talevo.Core.Startup;

/// <summary>The first scene: it fades the logo in and then starts the app.</summary>
public sealed class SceneLogo2 : Component
{
    public const string SceneName = "Logo";
    public const string LogoPath = "NewUI/Logo";

    public GameInitialize gameInitialize = null!;

    protected override void OnStart()
    {
        var logo = Templates.Instantiate<UILogo2>(LogoPath);
        StartRoutine(logo.FadeInLoading(() => gameInitialize.InitializeGame(logo.OnLoadCompleted)));
    }

    [Scene(SceneName)]
    static Node[] Build()
    {
        var scene = new SceneLogo2 { gameInitialize = new() };
        return [SceneLoader.MainCamera(scene, Theme.Surface).With(scene.gameInitialize)];
    }
}
