using Talevo.Home.Cards;
using Talevo.Home.Catalogue;
using Talevo.Story.Novel;

namespace Talevo.Tools.Driver;

// The scripted steps, each a routine for a harness to run.
public sealed partial class CommandForTest
{
    const string LoginPages = "LoginScreen/Content/RootContent/";
    const string HomePages = "HomeScreen/Content/RootContent/";
    const string DialogButton = "/Dialog/Container/ButtonZone/ButtonContainer/" + Kit.MainButton;
    const string TestCategory = "ทดสอบ";

    public static IEnumerator<Wait> ClosePolicyDialog()
    {
        yield return Wait.Run(WaitForScene("Login", 20));
        yield return Wait.Seconds(2);
        yield return Wait.Run(ClickButton("PolicyDialog" + DialogButton));
        yield return Wait.Seconds(1);
    }

    /// <summary>Starts the app on a fresh device and signs in as a new guest.</summary>
    public static IEnumerator<Wait> InitLogin()
    {
        yield return Wait.Run(LoadAndStartGame(20));
        yield return Wait.Run(ClosePolicyDialog());
        yield return Wait.Run(WaitForScene("Login", VeryLong));
        yield return Wait.Run(ClickButton(LoginPages + "LoginSelection/Content/OtherWayLoginButton"));
        yield return Wait.Run(ClickButton(LoginPages + "OtherWayLogin/Content/CreateGuestLoginButton"));
        yield return Wait.Run(WaitForUIActive(LoginPages + "CreateGuestID", 3));
        yield return Wait.Run(ClickButton(LoginPages + "CreateGuestID/Content/ButtonContainer/StartGame"));
    }

    public static IEnumerator<Wait> EnterNewRecommendStory()
    {
        yield return Wait.Run(InitLogin());
        yield return Wait.Run(WaitForSceneHome());
    }

    /// <summary>Signs in as a new guest and ends the onboarding that recommends stories.</summary>
    public static IEnumerator<Wait> SkipIntroV2()
    {
        yield return Wait.Run(EnterNewRecommendStory());
        yield return Wait.Run(WaitForUIActive("StoryRecommend(Clone)", 30000));
        NetworkHelper.SendEndSuggestStoryNew();
    }

    /// <summary>Gets through the onboarding that opens with a visual novel of four choices and then suggests a story.</summary>
    public static IEnumerator<Wait> SkipOldOnBoarding()
    {
        const string suggestion = HomePages + "SuggestStoryContent";
        yield return Wait.Run(WaitForScene(SceneNovel2.SceneName, VeryLong));
        for (var choice = 0; choice < 4; choice++)
            NetworkHelper.SendNovelChoice(1);
        NetworkHelper.SendEndRoom();
        yield return Wait.Seconds(1);
        NetworkHelper.SendExitRoom();
        yield return Wait.Run(WaitForHomeScreen());
        yield return Wait.Run(WaitForPageFadeInComplete(suggestion));
        yield return Wait.Run(ClickButton(suggestion + "/Content/Content/Buttons/Skip"));
        yield return Wait.Run(WaitForPageFadeOutComplete(suggestion));
    }

    public static IEnumerator<Wait> WaitForCreateName()
    {
        yield return Wait.Run(WaitForUIActive("CreateName", 3));
        yield return Wait.Run(
            WaitInputField("CreateName/Dialog/Container/Content/ContentContainer/InputField", "Tester")
        );
        yield return Wait.Run(ClickButton("CreateName" + DialogButton));
    }

    /// <summary>Closes a notice that appears in time.</summary>
    public static IEnumerator<Wait> WaitForNews(float timeOut)
    {
        const string pageButton = "UINotice/0/button1";
        yield return Wait.Run(WaitForUIActive("UINotice", timeOut, nextIfNotFound: true));
        if (Locate("UINotice") is not null)
            yield return Wait.Run(
                ClickButton(Locate(pageButton) is null ? "UINotice/Root/Window/window/button0" : pageButton)
            );
    }

    /// <summary>Opens a story of the catalogue's test row; without that row or that story it presses no story.</summary>
    public static IEnumerator<Wait> WaitForSelectStory(int storyId)
    {
        yield return Wait.Run(WaitForHomeScreen());
        var rows = Required(Locate(HomePages + "CagetoryContent/Content/CagetoryParent"), "Cagetory parent");
        if (rows.Children.FirstOrDefault(it => it.Get<UICategory>()?.GetTitle() == TestCategory) is not { } row)
            yield break;
        var story = FindStory(row.Find("Stories"), storyId);
        if (story is null)
        {
            Press(row.Find("TitleProgress/SeeAll"), "See all button");
            yield return Wait.Run(WaitForPageFadeInComplete(HomePages + "More"));
            var cards = Locate(HomePages + "More/Content/Content/CategoryTemplate/Container");
            story = FindStory(Required(cards, "More category content"), storyId);
        }
        if (story is null)
            yield break;
        Press(story.Find("Button"), "Story button");
        yield return Wait.Run(WaitForPageFadeInComplete(HomePages + "StoryContent"));
    }

    static IEnumerator<Wait> WaitForHomeScreen()
    {
        yield return Wait.Run(WaitForSceneHome());
        yield return Wait.Run(WaitForUIActive("HomeScreen", 3));
    }

    // Lists keep spare cards hidden, and those may never have been given a story.
    static Node? FindStory(Node? cards, int storyId) =>
        cards?.Children.FirstOrDefault(card => card.Active && card.Get<UIStory>()?.GetStoryId() == storyId);
}
