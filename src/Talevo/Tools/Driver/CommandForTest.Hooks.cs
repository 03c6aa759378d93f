namespace Talevo.Tools.Driver;

/// <summary>Lets a test harness play the app by pressing its own buttons. The readers call these hooks as a story plays.</summary>
public sealed partial class CommandForTest
{
    const string NovelBox = "NovelScreen/CURVED/ChatPanel/Strip/Chat/";

    /// <summary>While set, a room plays itself to its end; leaving the room clears it.</summary>
    public static bool enableStoryTest
    {
        get => Held.Of.enableStoryTest;
        set => Held.Of.enableStoryTest = value;
    }

    public static void SetEnableStoryTest(bool value) => enableStoryTest = value;

    public static void DisableStoryTest() => enableStoryTest = false;

    /// <summary>Waits across the end of a frame, by which the message has begun to type itself out.</summary>
    public static IEnumerator<Wait> OnNovelMessage()
    {
        if (!enableStoryTest)
            yield break;
        yield return Wait.Seconds(0.5);
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(0.5);
        Required(Scenes.Find(NovelBox + "Next"), "Next button").Require<PointerTrigger>().Pressed.Invoke(new());
    }

    public static IEnumerator<Wait> OnNovelChoice() =>
        Hook(0.5f, () => PressFirstChoice(Scenes.Find(NovelBox + "Choice/ChatChoice/Rect/Content")));

    public static IEnumerator<Wait> OnNovelEnd() =>
        Hook(0.5f, () => Press(Scenes.Find(NovelBox + "Button/Exit"), "Exit button"));

    public static IEnumerator<Wait> OnChatChoice() =>
        Hook(0.5f, () => PressFirstChoice(InChat("Footer/Root/ChatChoice/Rect/Content")));

    public static IEnumerator<Wait> OnChatEnd() => Hook(1, () => Press(InChat("Header/Top/Pages/End"), "Exit button"));

    public static void OnImageOnExit()
    {
        if (enableStoryTest)
            Press(Scenes.Find("ChatZoomImage(Clone)/Image"), "Image button");
    }

    static IEnumerator<Wait> Hook(float seconds, Action press)
    {
        if (!enableStoryTest)
            yield break;
        yield return Wait.Seconds(seconds);
        press();
    }

    static Node? InChat(string path) =>
        Scenes.Find($"ChatScreen-default/Content/{path}") ?? Scenes.Find($"ChatScreen-noBox/Content/{path}");

    static void PressFirstChoice(Node? content) =>
        Press(Required(content, "Choice Content").Children is [var first, ..] ? first : null, "Choice");

    static void Press(Node? button, string name) => Required(button, name).Require<Button>().Clicked.Invoke();

    static Node Required(Node? node, string name) => node ?? throw new ArgumentException($"{name} isn't founded");

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public bool enableStoryTest;
    }
}
