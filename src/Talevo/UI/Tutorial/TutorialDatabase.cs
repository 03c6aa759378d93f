namespace Talevo.UI.Tutorial;

/// <summary>The tutorials of the three screens that have one; each is a template that lies beside its screen.</summary>
public static class TutorialDatabase
{
    public const string DATA_PATH = "Tutorial/Datas/";

    public static TutorialData? HomeTutorial
    {
        get => Held.Of.HomeTutorial;
        set => Held.Of.HomeTutorial = value;
    }
    public static TutorialData? ChatTutorial
    {
        get => Held.Of.ChatTutorial;
        set => Held.Of.ChatTutorial = value;
    }
    public static TutorialData? VNTutorial
    {
        get => Held.Of.VNTutorial;
        set => Held.Of.VNTutorial = value;
    }

    public static void LoadData() => World.Current.StartRoutine(LoadDataAsync());

    static IEnumerator<Wait> LoadDataAsync()
    {
        yield return Wait.NextFrame;
        HomeTutorial = Load("Home");
        yield return Wait.NextFrame;
        ChatTutorial = Load("Chat");
        yield return Wait.NextFrame;
        VNTutorial = Load("VisualNovel");
    }

    static TutorialData? Load(string name) => Templates.Build(DATA_PATH + name)?.Get<TutorialData>();

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public TutorialData? HomeTutorial;
        public TutorialData? ChatTutorial;
        public TutorialData? VNTutorial;
    }
}
