namespace Talevo.Core.Flow;

/// <summary>Changes scenes one after another and hands each its state.</summary>
public static class SceneLoader
{
    enum State
    {
        Idle,
        LoadScene,
        Cleanup,
    }

    /// <summary>Whether a scene change has been asked for and has not finished.</summary>
    public static bool IsBusy => Loader.state != State.Idle;

    static Held Loader => Held.Of;

    public static void LoadScene<T>(string sceneName, T sceneState)
        where T : ISceneState
    {
        Loader.loadList.Enqueue(() => LoadSceneReal(sceneName, sceneState));
        if (IsBusy)
            return;
        if (Loader.currentScene is not { } current)
        {
            LoadScene();
            return;
        }
        Loader.state = State.Cleanup;
        current.OnCleanup(LoadScene);
    }

    /// <summary>A scene's root that is its camera and carries its main component.</summary>
    public static Node MainCamera(Component main, Color background) =>
        new Node("Main Camera").With(new Camera { Background = background }).With(main);

    static void LoadScene()
    {
        if (Loader.loadList.TryDequeue(out var load))
            load();
    }

    static void LoadSceneReal<T>(string sceneName, T sceneState)
        where T : ISceneState
    {
        Scenes.Load(sceneName);
        Loader.state = State.LoadScene;
        SceneStateAttach.New(
            sceneName,
            sceneState,
            onLoaded: () =>
            {
                (Loader.currentScene, Loader.state) = (sceneState, State.Idle);
                LoadScene();
            }
        );
    }

    sealed class Held : WorldHeld<Held>
    {
        public readonly Queue<Action> loadList = [];
        public ISceneState? currentScene;
        public State state;
    }

    /// <summary>Carries a state across the load.</summary>
    sealed class SceneStateAttach(string sceneName, Action attachScene, Action onLoaded) : Component
    {
        public static void New<T>(string sceneName, T state, Action onLoaded)
        {
            var carrier = new SceneStateAttach(
                sceneName,
                () => Camera.Main!.Node.Require<ISceneStateReceiver<T>>().OnRecvState(state),
                onLoaded
            );
            new Node("SCENE_PARAM") { Persistent = true }
                .With(carrier)
                .Spawn();
            Scenes.Loaded += carrier.OnSceneLoaded;
        }

        void OnSceneLoaded(string scene)
        {
            if (scene != sceneName)
                return;
            Log.Info($"loaded scene {scene}");
            Scenes.Loaded -= OnSceneLoaded;

            // A scene that fails to set itself up must not hold up every later one.
            Log.Guard(attachScene);
            Node.Destroy();
            onLoaded();
        }
    }
}
