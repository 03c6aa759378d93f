namespace Talevo.Core.Startup;

/// <summary>The first scene: it fades the logo in and then starts the app.</summary>
public sealed class SceneLogo2 : Component
{
    public const string SceneName = "Logo";
    public const string LogoPath = "NewUI/Logo";

    public GameInitialize gameInitialize = null!;

    UILogo2? logo;

    protected override void OnStart()
    {
        logo = Templates.Instantiate<UILogo2>(LogoPath);
        StartRoutine(logo.FadeInLoading(StartGame));
    }

    /// <summary>Starts the app, which leaves the logo screen as soon as the logo lets it.</summary>
    public void StartGame() => gameInitialize.InitializeGame(logo.Exists() ? logo.OnLoadCompleted : next => next());

    [Scene(SceneName)]
    static Node[] Build()
    {
        var scene = new SceneLogo2 { gameInitialize = new() };
        return [SceneLoader.MainCamera(scene, Theme.Surface).With(scene.gameInitialize)];
    }
}
