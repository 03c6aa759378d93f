using Talevo.Core.Startup;
using Talevo.Shop.Ads;
using Talevo.Story.Ending;

namespace Talevo.Tools.Driver;

// The building blocks of a scripted run. Times are seconds; a step that fails throws, which ends its routine.
public sealed partial class CommandForTest
{
    const float VeryLong = 5000;

    public static IEnumerator<Wait> LoadAndStartGame(float timeOut)
    {
        Scenes.Load(SceneLogo2.SceneName);
        yield return Within(timeOut, () => Scenes.Current == SceneLogo2.SceneName, "LoadAndStartGame Timeout!");
    }

    public static IEnumerator<Wait> WaitForScene(string scene_name, float timeOut)
    {
        yield return Within(timeOut, () => Scenes.Current == scene_name, "WaitForScene Timeout!");
    }

    public static IEnumerator<Wait> WaitForSceneHome() => WaitForScene("Home", VeryLong);

    public static IEnumerator<Wait> WaitForUIActive(string ui_name, float timeOut, bool nextIfNotFound = false)
    {
        var failure = nextIfNotFound ? null : "WaitForUIActive Timeout! -> " + ui_name;
        yield return Within(timeOut, () => Scenes.Find(ui_name) is not null, failure);
    }

    /// <param name="timeOut">How long the button may take to appear after <paramref name="waitTime"/>.</param>
    public static IEnumerator<Wait> ClickButton(string ui_path, float waitTime = 1, float timeOut = 10)
    {
        yield return Wait.Seconds(waitTime);
        if (timeOut > 0)
            yield return Wait.Run(WaitForUIActive(ui_path, timeOut));
        var target =
            Locate(ui_path) ?? throw new ArgumentException($"Click Button : Target button '{ui_path}' not found!");
        if (!target.IsLive)
            throw new ArgumentException("Try to click invisible button -> " + ui_path);
        if (target.Get<Button>() is { } button)
            button.Clicked.Invoke();
        else if (target.Get<ToggleEx>() is { } toggle)
            toggle.Press();
        else
            throw new InvalidOperationException(
                "not found either Button or ToggleEx component in object at path " + ui_path
            );
        yield return Wait.NextFrame;
    }

    public static IEnumerator<Wait> ClickExitRoomButton(float waitTime, float timeOut)
    {
        yield return Within(timeOut, () => Scenes.Find<UIEndRoom>() is not null);
        var dialog =
            Scenes.Find<UIEndRoom>()
            ?? throw new InvalidOperationException("Exit room error. Exit room dialog not found.");
        yield return Wait.Seconds(waitTime);
        if (dialog.Exists())
            dialog.ExitRoomPress();
    }

    public static IEnumerator<Wait> WaitForPageFadeInComplete(string ui_path)
    {
        var page = GetUI<UIFadeTransition>(ui_path) ?? throw new ArgumentException($"Page '{ui_path}' not found!");
        yield return Wait.Until(page.IsFadeComplete);
    }

    public static IEnumerator<Wait> WaitForPageFadeOutComplete(string ui_path)
    {
        var page = GetUI<UIFadeTransition>(ui_path) ?? throw new ArgumentException($"Page '{ui_path}' not found!");
        // A page that the next one replaces at once is put away without finishing its slide.
        yield return Wait.Until(() => page.IsFadeComplete() || !page.Node.Active);
    }

    public static IEnumerator<Wait> WaitInputField(string ui_path, string text)
    {
        (GetUI<TextField>(ui_path) ?? throw new ArgumentException("Input field isn't founded")).Text = text;
        yield return Wait.Seconds(1);
    }

    public static T? GetUI<T>(string ui_name)
        where T : class => Locate(ui_name)?.Get<T>();

    /// <summary>Shows the running test's name at the top of the screen.</summary>
    public static void SetupBanner(string testName) =>
        (Scenes.Find("BannerCanvas") ?? Banner().Spawn()).Find("bannerBG/bannerContent")!.Require<Label>().Text =
            testName;

    public static void Disconnect() => Scenes.Find<Game>()?.Disconnect();

    /// <summary>The screens keep a mark for each reader, so this only tells once somebody is signed in.</summary>
    public static void SkipTutorial()
    {
        var reader = Scenes.Find<Game>()?.GetGameState().GetUserId();
        foreach (var key in (string[])[Const.HOME_TUTORIAL_KEY, Const.CHAT_TUTORIAL_KEY, Const.VN_TUTORIAL_KEY])
        {
            Preferences.SetInt(key, 1);
            Preferences.SetInt(key + reader, 1);
        }
        InterstitialAdsUtility.ForceCooldown();
    }

    /// <summary>Deliberately only lets a frame pass: a scripted run does not work the console.</summary>
    public static IEnumerator<Wait> UseCommand(string command)
    {
        yield return Wait.NextFrame;
    }

    public static IEnumerator<Wait> ChangeServerChanel(int serverId) => UseCommand($"server {serverId}");

    /// <summary>Waits for the condition; when the time is up it fails with the text, or goes on without one.</summary>
    static Wait Within(float timeOut, Func<bool> condition, string? failure = null)
    {
        var due = Time.Game + timeOut;
        return Wait.Until(() => condition() || (Time.Game >= due && GiveUp()));

        bool GiveUp() => failure is null ? true : throw new ArgumentException(failure);
    }

    static Node? Locate(string path) => Scenes.Find(path) ?? Scenes.Find(path, includeInactive: true);

    static Node Banner()
    {
        var text = new Label
        {
            Font = Font.SansBold,
            FontSize = 30,
            Color = Theme.OnColor,
            Alignment = TextAlignment.Center,
            Wrap = false,
        };
        var back = Kit.Block("bannerBG", new(0.05f, 0.05f, 0.05f, 0.3f))
            .Set<Box>(it => it.IsTarget = false)
            .Add(new Node("bannerContent").With(text))
            .Sized(700, 70)
            .Pinned(Anchor.Top);
        return Kit.Panel("BannerCanvas", back).OnLayer(SortingLayer.Overlay, 200).Set(it => it.Persistent = true);
    }
}
