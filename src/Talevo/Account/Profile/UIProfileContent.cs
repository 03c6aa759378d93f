/*
 * Holds the profile and its editor as two sliding pages and passes setup data on to them. ShowPage
 * compares the wanted page with currentPage: a later page slides in over the current one, while an
 * earlier one is switched on beneath and the current one slides away. After SetFirstOpen(true),
 * the next ShowPage or ActiveObjPage first stops running slides and starts again from the profile.
 */
using Talevo.Home.Inbox;
using Talevo.Home.Switcher;
using Talevo.Story.Checkpoints;

namespace Talevo.Account.Profile;

/// <summary>Home's profile page, which slides between the profile and its editor.</summary>
public sealed class UIProfileContent : Component
{
    public UIProfile profile = null!;
    public UIProfileEdit profileEdit = null!;

    /// <summary>One for each of <see cref="Pages"/>.</summary>
    public UIFadeTransition[] fadeTransition = [];
    public ScrollView[] scrolls = [];

    /// <summary>
    /// The page last asked for, set as soon as a slide in starts and not when it ends.
    /// </summary>
    Pages currentPage;
    bool firstOpen;

    /// <summary>The editor slides in over the profile.</summary>
    public enum Pages
    {
        /// <summary>
        /// The order matters twice: the numbers index fadeTransition, and ShowPage takes a smaller
        /// number as the way back.
        /// </summary>
        Profile,
        Edit,
    }

    public void SetupProfile(UIProfile.ProfileParam param) => profile.SetupProfile(param);

    public void SetupCategory(UIProfile.CategoryParam param) => profile.SetupCategory(param);

    public void SetupInbox(UIInbox.Param param) => profile.SetupInbox(param);

    public void UpdateCheckpointData(CheckpointCategory.UpdateParam update) => profile.UpdateCheckpointCategory(update);

    public void SetupProfileEdit(UIProfileEdit.Param param) => profileEdit.Setup(param);

    /// <summary>Has the next switch drop whatever shows, instead of sliding it away.</summary>
    public void SetFirstOpen(bool value) => firstOpen = value;

    public void ClearAndroidBack() => profileEdit.ClearAndroidBack();

    /// <param name="onComplete">Runs after a slide in, so not on the way back to the profile.</param>
    public void ShowPage(Pages page, Action? onComplete = null)
    {
        // Must come before currentPage is read, since it may reset it. With the editor left open
        // and firstOpen set, asking for the profile then counts as staying on page 0, not as going
        // back from 1 to 0.
        FirstOpen();
        var previous = currentPage;
        if (page < previous)
        {
            // Going from Edit to Profile, the profile is made active first and only then does the
            // editor slide out, so there is a page behind it during the slide.
            ActiveObjPage(page, true, () => HidePage(previous));
            return;
        }
        currentPage = page;
        Slot(page)
            .FadeIn(() =>
            {
                // The old page stays active until the new one covers it. If the same page is shown
                // again, it must not be switched off.
                if (previous != page)
                    ActiveObjPage(previous, false);
                onComplete?.Invoke();
            });
    }

    public void HidePage(Pages page, Action? onComplete = null)
    {
        UIFadeTransitionHelper.FadeOut(Slot(page), onComplete);
        // Leaving the editor also gives up its hold on the back button, through the callback the
        // editor was set up with.
        if (page == Pages.Edit)
            ClearAndroidBack();
    }

    public void ActiveObjPage(Pages page, bool active, Action? callback = null)
    {
        // Switching a page off returns early and leaves currentPage alone. Switching one on makes
        // it current, but after the callback has run.
        FirstOpen();
        Slot(page).Node.Active = active;
        callback?.Invoke();
        if (!active)
            return;
        UIFadeTransitionHelper.GetFadeImge(Slot(page))?.Active = false;
        currentPage = page;
    }

    protected override void OnDisable()
    {
        // Both pages are put back to the same scroll position, so the next visit does not start
        // where the reader stopped.
        foreach (var scroll in scrolls)
            scroll.VerticalPosition = 1;
    }

    [Template(UIHomeScreen.PagePath + nameof(UIHomeScreen.Pages.Profile))]
    static Node Build()
    {
        var view = new UIProfileContent();
        // Keep these in the order of Pages, because Slot finds a page's transition by its number.
        // The editor starts hidden.
        Node[] pages =
        [
            ProfileTemplates.Profile().As(out view.profile).Sliding(),
            UIProfileEdit.Build().As(out view.profileEdit).Sliding().Hidden(),
        ];
        view.fadeTransition = [.. pages.Select(page => page.Require<UIFadeTransition>())];
        // The first child of each page must carry its ScrollView.
        view.scrolls = [.. pages.Select(page => page.Children[0].Require<ScrollView>())];
        return Kit.Panel("Profile", pages).Backed(Theme.Ground).With(view);
    }

    UIFadeTransition Slot(Pages page) => fadeTransition[(int)page];

    void FirstOpen()
    {
        if (!firstOpen)
            return;
        // Both pages, since either may be in the middle of a slide.
        foreach (var page in fadeTransition)
            UIFadeTransitionHelper.StopFade(page);
        ClearAndroidBack();
        (currentPage, firstOpen) = (Pages.Profile, false);
    }
}
