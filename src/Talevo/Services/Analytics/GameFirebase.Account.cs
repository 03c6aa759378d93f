/*
 * Names the events of sign-in, guest accounts, account binding and the profile page. The methods
 * hand a fixed or assembled name to LogMessage without a payload, so the activity report carries
 * "{}" as its data. The two Quillon login events take the route through LogWithExtraReport
 * instead. Since the name is all that identifies an event, changing a string here starts a new
 * event in the figures.
 */
namespace Talevo.Services.Analytics;

public static partial class GameFirebase
{
    public static void LoginView() => LogMessage("login_view");

    public static void LineLoginInit() => LogMessage("login_line_init");

    public static void LineLoginComplete() => LogMessage("login_line_complete");

    public static void LoginGuest() => LogMessage("login_guest");

    public static void LoginGuestComplete() => LogMessage("login_guest_complete");

    public static void RegisterGuest() => LogMessage("register_guest");

    public static void RegisterGuestComplete() => LogMessage("register_guest_complete");

    /// <summary>
    /// One call gives one analytics event but two activity reports: the first is sent at once, the
    /// second is posted by LogMessage.
    /// </summary>
    public static void LoginQuillon() => LogWithExtraReport("quillon_id_login");

    public static void LoginQuillonComplete() => LogWithExtraReport("quillon_id_login_complete");

    public static void AppleLogin() => LogMessage("apple_id_login");

    public static void AppleLoginComplete() => LogMessage("apple_id_login_complete");

    public static void GoogleLogin() => LogMessage("google_id_login");

    public static void GoogleLoginComplete() => LogMessage("google_id_login_complete");

    /// <summary>
    /// Only logs. The user id is set separately through SetUserID, which also releases a held
    /// bundle event.
    /// </summary>
    public static void LoginSuccess() => LogMessage("login_success");

    public static void TermOfServiceConfirm() => LogMessage("tos_confirm");

    public static void TOSPopup() => LogMessage("tos_popup");

    public static void GuestBindLine() => LogMessage("guest_bind_line");

    public static void GuestBindAppleId() => LogMessage("guest_bind_apple");

    public static void GuestBindQuillonId() => LogMessage("guest_bind_quillon");

    public static void GuestBindGoogle() => LogMessage("guest_bind_google");

    public static void GuestBindOnIAPWarning() => LogMessage("guest_binding_iap_warning");

    public static void OpenProfile() => LogMessage("open_profile");

    public static void EditProfile() => LogMessage("edit_profile");

    public static void SaveEditProfile() => LogMessage("save_edit_profile");

    public static void ChangeAvatar() => LogMessage("change_avatar");

    public static void ChangeName() => LogMessage("change_name");

    public static void ChangeBio() => LogMessage("change_bio");

    /// <summary>
    /// The index comes before the category: index 2 with "liked" gives "profile_2_liked".
    /// </summary>
    public static void ProfileStorySlot(string category, int index) => LogMessage($"profile_{index}_{category}");

    public static void ProfileStorySeeAll(string category) => LogMessage($"profile_seeAll_{category}");

    public static void ProfileCheckpointSeeAll() => LogMessage("profile_checkpoint_see_all");

    /// <summary>
    /// Id and label both go into the name, so 15 and "end" give "profile_delete_checkpoint_15_end".
    /// </summary>
    public static void ProfileDeleteCheckpoint(long id, string label) =>
        LogMessage($"profile_delete_checkpoint_{id}_{label}");

    public static void ProfileCheckpointAddSlot(string state) => LogMessage($"profile_add_checkpoint_slot_{state}");

    public static void SocialClick(string platform) => LogMessage($"follow_{platform}");
}
