/*
 * Shows the reader's details, wires the page's buttons and runs the two fold-out panels for
 * account binding and settings. SetupProfile can be called again on a live page: it replaces texts
 * and listeners, but leaves the panels open or closed as they were. Coming back to the page is
 * different, since OnEnable folds both panels. Setting changes go to GameState, which sends them
 * after a short wait, and the binding panel is followed until the next setup.
 */
using Talevo.Account.Binding;
using Talevo.Account.Settings;
using Talevo.Home.Inbox;

namespace Talevo.Account.Profile;

/// <summary>The profile itself: who the reader is, the reader's stories, the binding and settings panels, and links.</summary>
public sealed partial class UIProfile : Component
{
    /// <summary>
    /// In seconds, handed to GameState.SendSettingSoon as the delay that gathers several changes
    /// into one request.
    /// </summary>
    const float SEND_UPDATE_SETTING_WAIT_TIME = 1.25f;
    const float CopiedMarkTime = 1.5f;

    public UIAssetLoading avatar = null!;
    public UIText username = null!;
    public UIText introduce = null!;
    public UIText userID = null!;
    public UIText favoriteCount = null!;
    public UIText completeCount = null!;
    public ButtonManager edit = null!;
    public ButtonManager copyUIDbtn = null!;

    /// <summary>Page 1 says that the id has been copied.</summary>
    public PageSelecter copyMark = null!;

    public UIInbox inbox = null!;
    public ButtonManager specialMomentGalleryBanner = null!;
    public Node specialMomentBannerNotice = null!;

    // Each fold-out panel has a header button, an arrow whose page 1 is open, and a body.
    public ButtonManager bindAccountBtn = null!;
    public PageSelecter bindAccountDropdownSelecter = null!;
    public Node bindAccountExpandContent = null!;
    public UIBindAccount bindAccountUI = null!;
    public Node bindAccountNotice = null!;
    public ButtonManager settingBtn = null!;
    public PageSelecter settingDropdownSelecter = null!;
    public Node settingExpandContent = null!;
    public UISetting settingUI = null!;

    public ButtonManager news = null!;
    public ButtonManager term = null!;
    public ButtonManager policy = null!;
    public ButtonManager contact = null!;
    public Node contactNotice = null!;
    public ButtonManager facebookButton = null!;
    public ButtonManager facebookGroupButton = null!;
    public ButtonManager youtubeButton = null!;
    public ButtonManager tiktokButton = null!;
    public ButtonManager xButton = null!;
    public ButtonManager logout = null!;
    public UIText userIDText = null!;
    public UIText gameVersion = null!;

    DialogBuilder _dialogBuilder = null!;
    /// <summary>
    /// Ends the previous binder's hold on the binding panel. Null until the first setup.
    /// </summary>
    Action? stopFollowingBinding;
    /// <summary>
    /// These two flags are the record of which panel is open. Change them through Expand, which
    /// keeps the flag, the arrow and the body in step.
    /// </summary>
    bool isExpandBindAccount;
    bool isExpandSetting;

    public void SetupProfile(ProfileParam param)
    {
        // Must come before the panels are set up, because the account binder below is built with
        // it. The checkpoint dialogs use it too.
        _dialogBuilder = param.DialogBuilder;
        // The id is shown in two places, and one assignment keeps them equal: "42" gives "UID :
        // 42" in both.
        userID.Text = userIDText.Text = $"UID : {param.UserID}";
        username.Text = param.Username;
        introduce.Text = param.Introduce;
        favoriteCount.Text = param.FavoriteCount;
        completeCount.Text = param.CompleteCount;
        gameVersion.Text = $"Version {param.GameVersion}";
        avatar.LoadImage(param.LoadAvatar);
        contactNotice.Active = param.ShowContactNotice;
        bindAccountNotice.Active = param.ShowBindAccountNotice;
        specialMomentBannerNotice.Active = param.ShowNoticeSpecialMomentBanner;
        // A rebuild takes away a copied mark that is still showing.
        copyMark.SetSelectPage(0);
        // The arrows follow the panels, which stay as they are while the page is rebuilt under the reader.
        bindAccountDropdownSelecter.SetSelectPage(isExpandBindAccount ? 1 : 0);
        settingDropdownSelecter.SetSelectPage(isExpandSetting ? 1 : 0);
        SetupButtons(param);
        // Runs after the badge has been set from the param, so what the binder reports afterwards
        // takes precedence.
        SetupBindAccountExpandContent(param.GameState);
        SetupSettingExpandContent(param.GameState);
    }

    public void SetupInbox(UIInbox.Param param) => inbox.Setup(param);

    public void ToggleExpandBindAccount() =>
        Expand(ref isExpandBindAccount, bindAccountDropdownSelecter, bindAccountExpandContent);

    public void ToggleExpandSetting() => Expand(ref isExpandSetting, settingDropdownSelecter, settingExpandContent);

    /// <summary>The page comes up with both panels folded in.</summary>
    protected override void OnEnable()
    {
        // The test is needed because the toggle flips the state: called on a closed panel, it
        // would open it.
        if (isExpandBindAccount)
            ToggleExpandBindAccount();
        if (isExpandSetting)
            ToggleExpandSetting();
    }

    // The layout follows the body by itself, so nothing waits for a frame here.
    static void Expand(ref bool expanded, PageSelecter arrow, Node body)
    {
        // From closed, the flag becomes true, the arrow goes to page 1 and the body is shown. The
        // next call undoes all three.
        expanded = !expanded;
        arrow.SetSelectPage(expanded ? 1 : 0);
        body.Active = expanded;
    }

    /// <summary>
    /// The callback captures gameState and calls a static method, so sending a change does not
    /// depend on this component.
    /// </summary>
    public void SetupSettingExpandContent(GameState gameState) =>
        settingUI.Setup(UISetting.Param.Of(gameState, onChanged: () => SendUpdateSetting(gameState)));

    /// <summary>
    /// Listeners are replaced, not added, so a button still runs one action after repeated setups.
    /// The copy button joins the caller's action with the mark, and the mark shows even when
    /// OnCopyUID is null.
    /// </summary>
    void SetupButtons(ProfileParam param)
    {
        (ButtonManager Button, Action? Action)[] buttons =
        [
            (edit, param.OnEdit),
            (copyUIDbtn, param.OnCopyUID + (() => StartRoutine(ShowCopied()))),
            (specialMomentGalleryBanner, param.OnSpecialMomentBannerPress),
            (bindAccountBtn, ToggleExpandBindAccount),
            (settingBtn, ToggleExpandSetting),
            (news, param.OnNews),
            (term, param.OnTerm),
            (policy, param.OnPolicy),
            (contact, param.OnContact),
            (facebookButton, param.OnFacebookPress),
            (facebookGroupButton, param.OnFacebookGroupPress),
            (youtubeButton, param.OnYoutubePress),
            (tiktokButton, param.OnTikTokPress),
            (xButton, param.OnXPress),
            (logout, param.OnLogout),
        ];
        foreach (var (button, action) in buttons)
            button.AddAndReplaceListener(action);
    }

    /// <summary>
    /// Shows the mark for 1.5 seconds and then takes it back. The wait is a routine, so the page
    /// stays usable meanwhile.
    /// </summary>
    IEnumerator<Wait> ShowCopied()
    {
        copyMark.SetSelectPage(1);
        yield return Wait.Seconds(CopiedMarkTime);
        copyMark.SetSelectPage(0);
    }

    // The panel and its badge follow the server's answer at once, as the dialog does.
    void SetupBindAccountExpandContent(GameState gameState)
    {
        var binder = new AccountBinder(_dialogBuilder, UILoading.Show, UILoading.Close, waitsForServer: false);
        // The old binder has to stop before a new one follows the same panel, or both would go on
        // updating it after a rebuild.
        stopFollowingBinding?.Invoke();
        // The badge shows while no flag is true: false, false, false turns it on, and a single
        // true turns it off.
        stopFollowingBinding = binder.Follow(
            bindAccountUI,
            gameState,
            flags => bindAccountNotice.Active = !flags.Contains(true)
        );
        bindAccountUI.Setup(binder.ViewParam(gameState, $"บัญชีของคุณคือ UID : {gameState.GetUserId()}"));
    }

    /// <summary>One request follows a burst of changes, even if the page or the scene is gone by then.</summary>
    static void SendUpdateSetting(GameState gameState) => gameState.SendSettingSoon(SEND_UPDATE_SETTING_WAIT_TIME);

    /// <summary>What the page shows apart from its stories, and what its buttons do.</summary>
    public sealed record ProfileParam(GameState GameState, DialogBuilder DialogBuilder)
    {
        /// <summary>
        /// Only GameState and DialogBuilder are required. Whatever else a caller leaves out is an
        /// empty text, a hidden notice or a null action.
        /// </summary>
        public string UserID { get; init; } = "";
        public string Username { get; init; } = "";
        public string FavoriteCount { get; init; } = "";
        public string CompleteCount { get; init; } = "";
        public string Introduce { get; init; } = "";
        public string GameVersion { get; init; } = "";
        public Action<Action<Sprite?>>? LoadAvatar { get; init; }
        public bool ShowContactNotice { get; init; }
        public bool ShowBindAccountNotice { get; init; }
        public bool ShowNoticeSpecialMomentBanner { get; init; }
        public Action? OnEdit { get; init; }
        public Action? OnCopyUID { get; init; }
        public Action? OnSpecialMomentBannerPress { get; init; }
        public Action? OnNews { get; init; }
        public Action? OnTerm { get; init; }
        public Action? OnPolicy { get; init; }
        public Action? OnContact { get; init; }
        public Action? OnFacebookPress { get; init; }
        public Action? OnFacebookGroupPress { get; init; }
        public Action? OnYoutubePress { get; init; }
        public Action? OnTikTokPress { get; init; }
        public Action? OnXPress { get; init; }
        public Action? OnLogout { get; init; }
    }
}
