/*
 * Shows the reader's profile on the home scene and moves between it and its editor. A profile
 * answer is stored in the game state, then SetupProfile brings up the page and fills it with
 * values and tap handlers. OpenProfileEdit swaps in the editor with its own header and back
 * action; from there ApplyProfile sends the edits, or BackToProfile restores the header and asks
 * for the inbox. The handle of the back action is kept in a field, so that closing or reopening
 * the editor can remove it.
 */
using Talevo.Account.Profile;
using Talevo.Home.Header;
using Talevo.Home.Menu;
using Talevo.Home.Switcher;
using Talevo.Services.Pages;

namespace Talevo.Home;

// The profile page is built anew from each answer that carries the reader's story lists.
public sealed partial class SceneHome
{
    /// <summary>
    /// None until the editor is first opened. Removing the action does not reset it here, so
    /// RemoveAction has to accept None as well as a handle that is already gone.
    /// </summary>
    int queueBackToProfileIndex = AndroidBackButton.None;

    UIProfileContent profileContent => homeScreen.Widget<UIProfileContent>(UIHomeScreen.Pages.Profile);

    /// <summary>
    /// Only makes the handler: the click is reported and the address launched when it runs. The
    /// address itself is fixed when the profile is built.
    /// </summary>
    static Action Follow(string platform, string address) =>
        () =>
        {
            GameFirebase.SocialClick(platform);
            WebView.Launch(address);
        };

    void ListenForProfile()
    {
        // Each pair names the same method on both sides, because -= removes only a handler equal
        // to the one added. Two separately written lambdas would not match, and the subscription
        // would stay.
        Listen(
            () => receiver.OnUpdateProfileDataV3 += OnRecvUpdateProfileData,
            () => receiver.OnUpdateProfileDataV3 -= OnRecvUpdateProfileData
        );
        Listen(
            () => receiver.OnCheckpointV2 += OnRecvCheckpointData,
            () => receiver.OnCheckpointV2 -= OnRecvCheckpointData
        );
        Listen(
            () => gameState.cspMsgCount.Subscribe(OnSupportMessageCount),
            () => gameState.cspMsgCount.Unsubscribe(OnSupportMessageCount)
        );
    }

    // The support chat lies over the page, so the mark has to follow without the page being built again.
    void OnSupportMessageCount(uint unread) => profileContent.profile.contactNotice.Active = unread != 0;

    void OnRecvUpdateProfileData(
        ProfileData data,
        StoryPreviewV3[] reading,
        StoryCategoryV3 favorite,
        StoryCategoryV3 ended
    )
    {
        // Stored first, because SetupProfile takes no profile data and reads it back from the game
        // state.
        gameState.SetProfileData(data);
        SetupProfile(firstOpen: false, reading, favorite, ended);
    }

    /// <param name="firstOpen">False when the reader comes back from the editor, which then slides away.</param>
    void SetupProfile(bool firstOpen, StoryPreviewV3[] reading, StoryCategoryV3 favorite, StoryCategoryV3 ended)
    {
        UILoading.Close();
        ShowSolidHeader(withCurrency: true);
        // Read before ShowObjPage changes the current page. A first open slides only when the page
        // being left comes before Profile in the enum; with firstOpen false it slides from
        // wherever the reader was.
        var slidesIn = !firstOpen || homeScreen.GetCurrentPage() < UIHomeScreen.Pages.Profile;
        homeScreen.ShowObjPage(UIHomeScreen.Pages.Profile);
        homeHeader.SetEnableFade(false);
        // Marks the tab as selected without running its action, since the page is already being
        // opened.
        homeMenu.SetSelectHomeMenu(UIHomeMenu.HomeMenuType.Profile, ignoreAction: true);
        profileContent.SetFirstOpen(firstOpen);
        if (slidesIn)
            profileContent.ShowPage(UIProfileContent.Pages.Profile);
        else
            profileContent.ActiveObjPage(UIProfileContent.Pages.Profile, true);

        // Last, because only a page that is showing can lay out its rows.
        profileContent.SetupProfile(ProfileParam(gameState.GetProfileData()));
        profileContent.SetupCategory(ProfileRows(reading, favorite, ended));
    }

    /// <summary>
    /// Counts and marks are read once, when the page is built; OnSupportMessageCount later updates
    /// the contact mark in place. The lambdas do their work when pressed, so OnNews takes the news
    /// of that moment.
    /// </summary>
    UIProfile.ProfileParam ProfileParam(ProfileData data)
    {
        var (userId, pages) = ($"{gameState.GetUserId()}", Platform.Settings.Pages);
        return new(gameState, dialogBuilder)
        {
            UserID = userId,
            Username = data.display_name,
            Introduce = data.introduce,
            FavoriteCount = $"{gameState.GetFavoriteStoryCount()}",
            CompleteCount = $"{gameState.GetCompletedStoryCount()}",
            GameVersion = Platform.Settings.Version,
            LoadAvatar = AvatarLoader(database.GetAvatar((int)data.avatar_index)),
            ShowContactNotice = gameState.GetCSPMessageCount() != 0,
            ShowBindAccountNotice = !gameState.BoundAccount(),
            OnEdit = () => OpenProfileEdit(data),
            OnCopyUID = () => Clipboard.SetText(userId),
            OnSpecialMomentBannerPress = OnSpecialMomentBannerPress,
            OnNews = () => gameState.GetNews().Show("th"),
            OnTerm = () => OpenUrlExtension.OpenUrl(pages.TermsOfService),
            OnPolicy = () => OpenUrlExtension.OpenUrl(pages.PrivacyPolicy),
            OnContact = () =>
                csp.OpenChat($"{gameState.serverChanel}|{userId}", data.display_name, DeviceInfo.GetInfo(userId)),
            OnFacebookPress = Follow("facebook", pages.Facebook),
            OnFacebookGroupPress = Follow("facebook_group", pages.FacebookGroup),
            OnYoutubePress = Follow("youtube", pages.Youtube),
            OnTikTokPress = Follow("tiktok", pages.TikTok),
            OnXPress = Follow("x", pages.X),
            OnLogout = gameState.InvokeOnLogout,
        };
    }

    /// <summary>
    /// Binds the name now and loads only when given a callback, so the view decides when. The
    /// callback must cope with a null sprite.
    /// </summary>
    Action<Action<Sprite?>> AvatarLoader(string name) => show => resourceLoader.LoadAvatar(name, show);

    void OpenProfileEdit(ProfileData data)
    {
        GameFirebase.EditProfile();
        // The data passed in stays as the state before editing, against which ApplyProfile
        // compares. OnDisable reads the handle field when it runs, so it removes the action added
        // below, although the lambda is made earlier.
        profileContent.SetupProfileEdit(
            new(
                data.display_name,
                data.introduce,
                (int)data.avatar_index,
                [.. database.GetAvatarData().Select(AvatarLoader)],
                (name, intro, avatarIndex) => ApplyProfile(data, name, intro, (uint)avatarIndex),
                OnDisable: () => AndroidBackButton.RemoveAction(queueBackToProfileIndex)
            )
        );
        // Must come before the field is overwritten, or the handle of an action from an earlier
        // opening would be lost and that action could no longer be removed.
        AndroidBackButton.RemoveAction(queueBackToProfileIndex);

        // Owned by the editor, which the search can hide for a while or for good.
        queueBackToProfileIndex = AndroidBackButton.AddAction(
            new(BackToProfile, Owner: profileContent.profileEdit.Node)
        );
        homeHeader.SetBackAction(UIHomeHeader.BackActionType.BackToProfile);
        homeHeader.SetPage(UIHomeHeader.Pages.Back);
        homeHeader.SetBackButtonImage(UIHomeHeader.HeaderButtonType.Back);
        homeMenu.SetPage(UIHomeMenu.Pages.Hide);
        profileContent.SetFirstOpen(false);
        profileContent.ShowPage(UIProfileContent.Pages.Edit);
    }

    void ApplyProfile(ProfileData before, string name, string intro, uint avatarIndex)
    {
        // Returns before anything is sent or the page changes, so the editor stays open with what
        // was typed. If both are empty, the notice asks for the name; the introduction's turn
        // comes on the next try.
        if (name == "" || intro == "")
        {
            dialogBuilder.NewNoticeDialog(name == "" ? "กรุณากรอกชื่อโปรไฟล์" : "กรุณากรอกแนะนำตัว", "");
            return;
        }

        // SetupProfile closes it again when the updated profile comes in.
        UILoading.Show();
        if (name != before.display_name)
            GameFirebase.ChangeName();
        if (intro != before.introduce)
            GameFirebase.ChangeBio();
        if (avatarIndex != before.avatar_index)
            GameFirebase.ChangeAvatar();
        // All three fields are sent, changed or not; the comparisons above only choose the
        // reports. If just the name differs, ChangeName and SaveEditProfile are reported, but the
        // old introduction and avatar are sent along.
        NetworkHelper.SendUserProfile(
            new()
            {
                display_name = name,
                introduce = intro,
                avatar_index = avatarIndex,
            }
        );
        GameFirebase.SaveEditProfile();
        homeHeader.SetPage(UIHomeHeader.Pages.Logo);
        homeMenu.SetPage(UIHomeMenu.Pages.Home);
    }

    /// <summary>Leaves the editor or the gallery; the profile returns with the inbox.</summary>
    void BackToProfile()
    {
        // Undoes what OpenProfileEdit did to the header and the menu, so a new setting there needs
        // its counterpart here.
        homeHeader.SetBackAction(UIHomeHeader.BackActionType.BackToHome);
        homeHeader.SetPage(UIHomeHeader.Pages.Logo);
        homeMenu.SetPage(UIHomeMenu.Pages.Home);
        RequestInbox();
    }
}
