/*
 * Switches between the login pages and keeps the on-screen back button and the back-key queue in
 * step with the page shown. Page changes go through SetPage, which also serves as the step behind
 * both ways back. The two index fields remember the queued back-key entries so that they can be
 * withdrawn when the page changes or the screen is destroyed. SceneLogin builds the screen, hands
 * over the callbacks through the Setup methods and then selects the first page.
 */
namespace Talevo.Account.Login;

/// <summary>The four pages of the Login scene under its picture, and the way back through them.</summary>
public sealed class UILoginScreen : Component
{
    public UILoginSelection loginSelection = new();
    public UIOtherWayLogin otherWayLogin = new();
    public UIGuestLogin guestLogin = new();
    public UICreateGuestID createGuestID = new();
    public ButtonManager back = null!;
    public PageSelecter pageContentSelecter = null!;

    /// <summary>
    /// With these nulls SetPage still works before Setup: Push yields None, and only the on-screen
    /// button leads back.
    /// </summary>
    public Param param = new(null, null);

    // Each is None once its entry has been removed or has run.
    int queueBackToLoginSelectionIndex = AndroidBackButton.None;
    int queueBackToOtherWayLoginIndex = AndroidBackButton.None;

    /// <summary>The pages, in the order of the page switcher.</summary>
    public enum Pages
    {
        LoginSelection,
        OtherWayLogin,
        GuestLogin,
        CreateGuestID,
    }

    public void SetupLoginSelection(UILoginSelection.Param param) => loginSelection.Setup(param);

    public void SetupOtherWayLogin(UIOtherWayLogin.Param param) => otherWayLogin.Setup(param);

    public void SetupGuestLogin(UIGuestLogin.Param param) => guestLogin.Setup(param);

    public void SetupCreateGuestID(UICreateGuestID.Param param) => createGuestID.Setup(param);

    public void SetGuestID(string username, string password, Action onStartGameCb)
    {
        createGuestID.SetGuestID(username, password, onStartGameCb);
        // The card is filled before its page is selected, so it does not appear empty. Selecting
        // it also withdraws the ways back, which leaves the card's own buttons.
        SetPage(Pages.CreateGuestID);
    }

    public void Setup(Param screen) => param = screen;

    /// <summary>The back button and the back key lead from the guest page to the other ways, and from there to the start.</summary>
    public void SetPage(Pages page)
    {
        pageContentSelecter.SetSelectPage((int)page);
        // The case is chosen by what the switcher reports and not by the argument, so the ways
        // back match the page that is really selected.
        switch ((Pages)pageContentSelecter.GetSelectPage())
        {
            case Pages.OtherWayLogin:
                // On the return from the guest page the earlier entry to the start may still be
                // queued. Without this removal, the push below would leave two of them.
                RemoveBackActions();
                queueBackToLoginSelectionIndex = Push(param.OnBackToLoginSelection, Pages.LoginSelection);
                ShowBack(Pages.LoginSelection);
                break;
            case Pages.GuestLogin:
                // The way back to the start stays underneath.
                AndroidBackButton.RemoveAction(queueBackToOtherWayLoginIndex);
                // The queue now holds two steps: the first press of the back key leads to the
                // other ways, where SetPage renews the entry to the start, and the second press
                // leads there.
                queueBackToOtherWayLoginIndex = Push(param.OnBackToOtherWayLogin, Pages.OtherWayLogin);
                ShowBack(Pages.OtherWayLogin);
                break;
            // LoginSelection and CreateGuestID end up here: the first has no page before it, and
            // the card is not to be left by going back.
            default:
                RemoveBackActions();
                back.Node.Active = false;
                break;
        }
    }

    /// <summary>
    /// A null push function gives None. Otherwise the queued step calls SetPage, just as the
    /// on-screen button does, so both ways leave the same state behind.
    /// </summary>
    int Push(Func<Action, int>? push, Pages to) => push?.Invoke(() => SetPage(to)) ?? AndroidBackButton.None;

    void ShowBack(Pages to)
    {
        back.Node.Active = true;
        back.AddAndReplaceListener(() => SetPage(to));
    }

    void RemoveBackActions()
    {
        // The indexes may be None here, as on the first page. They are reset afterwards so that a
        // later call does not name an entry that is already gone.
        AndroidBackButton.RemoveAction(queueBackToLoginSelectionIndex);
        AndroidBackButton.RemoveAction(queueBackToOtherWayLoginIndex);
        (queueBackToLoginSelectionIndex, queueBackToOtherWayLoginIndex) = (
            AndroidBackButton.None,
            AndroidBackButton.None
        );
    }

    internal static Node Build(UILoginScreen it)
    {
        var brand = Kit.Row(
                "Brand",
                Kit.Art("logo", 120, 120),
                Kit.Display("Name", "Talevo").Colored(Theme.PrimaryDark)
            )
            .Justified(Align.Center)
            .Gap(24);
        var hero = Kit.Column(
            "Hero",
            brand,
            Kit.BodyText("Tagline", "เรื่องราวที่คุณเลือกเองได้").Centered().Colored(Theme.PrimaryDark),
            Kit.Panel("Picture", Kit.Image("Art", BuiltIn.Load<Sprite>("login"))).Flex()
        );
        // The order has to match the Pages enum, whose number SetPage passes to the switcher:
        // UIGuestLogin stands third, at index 2, which is Pages.GuestLogin. A page moved in one
        // place only would open under another's name.
        var pages = Kit.Pages(
            "RootContent",
            UILoginSelection.Build(it.loginSelection),
            UIOtherWayLogin.Build(it.otherWayLogin),
            UIGuestLogin.Build(it.guestLogin),
            UICreateGuestID.Build(it.createGuestID)
        );
        pages
            .Pad(80, 56, 80, 64)
            .Backed(Theme.Surface, new(Theme.DialogRadius, Theme.DialogRadius, 0, 0))
            .Raised(Theme.FloatingShadow)
            .As(out it.pageContentSelecter);
        return Kit.Screen(
                "LoginScreen",
                Kit.Column("Content", hero.Gap(8).Pad(Theme.PageMargin, 112, Theme.PageMargin, 24).Flex(), pages)
                    .Flex(),
                Kit.BackButton()
                    .Backed(Theme.Surface, Theme.Pill)
                    .Raised()
                    .Pinned(Anchor.TopLeft, 40, 40)
                    .As(out it.back)
            )
            .Shaded(Theme.PrimarySoft, Theme.RomanceSoft)
            .With(it);
    }

    /// <summary>A page under its heading.</summary>
    internal static Node Page(string name, Component view, string title, params ReadOnlySpan<Node> rows) =>
        Kit.Layers(name, Kit.Column("Content", [Kit.Heading("Title", title).Centered(), .. rows]).Gap(24)).With(view);

    /// <summary>
    /// Queued entries hold callbacks into this screen, so those still waiting have to go with it.
    /// </summary>
    protected override void OnDestroy() => RemoveBackActions();

    /// <summary>Each pushes a back-key entry that runs the given step once, and returns the entry's handle.</summary>
    public sealed record Param(Func<Action, int>? OnBackToLoginSelection, Func<Action, int>? OnBackToOtherWayLogin);
}
