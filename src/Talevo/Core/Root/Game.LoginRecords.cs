/*
 * Starts the Facebook and Apple logins and keeps the login records. Each login hands StartLogin a
 * record and a send action; the record waits in _CurrentLoginData while the connection is made,
 * and RecordCompletedLogin writes it to storage only once the login has succeeded. If the reader's
 * session ends first, the waiting record is dropped.
 */
using Talevo.Account;
using Talevo.Services.Attribution;

namespace Talevo.Core.Root;

// The two logins that the root object starts itself, and the records kept of them for each server channel.
public sealed partial class Game
{
    public const string USER_LOGIN = "USER_LOGIN";
    public const string USER_GUEST_LOGIN = "USER_GUEST_LOGIN";
    public const string LAST_LOGIN_TYPE = "LAST_LOGIN_TYPE";
    public const string FIRST_LOGIN = "FIRST_LOGIN";

    /// <summary>
    /// These codes are stored on the device as the login type and compared on later saves, so
    /// changing one would stop existing records from matching.
    /// </summary>
    public const string LOGIN_GUEST = "gt";
    public const string LOGIN_FACEBOOK = "fb";
    public const string LOGIN_LINE = "ln";
    public const string LOGIN_APPLE_ID = "ap";
    public const string LOGIN_QUILLON_ID = "qn";
    public const string LOGIN_GOOGLE = "gg";

    /// <summary>
    /// Null when no login started here is waiting; RecordCompletedLogin then saves no record and
    /// only sets the first-login mark.
    /// </summary>
    UserLogin? _CurrentLoginData;

    public string LoginKey(string key) => loginController.LoginKey(key);

    public UserLogin? DoGetCurrentUserLogin() => ProtectedRecords.Read<UserLogin>(LoginKey(USER_LOGIN));

    public UserGuestLogin? DoGetGuestUserLogin() => ProtectedRecords.Read<UserGuestLogin>(LoginKey(USER_GUEST_LOGIN));

    /// <summary>The guest record keeps a channel's first guest until another account signs in there.</summary>
    public void DoSaveCurrentUserLogin(UserLogin data)
    {
        // The channel is stamped at the time of saving, over whatever the given record held.
        ProtectedRecords.Write(LoginKey(USER_LOGIN), data with { server_select = networkController.ServerChannel });
        Preferences.SetString(LoginKey(LAST_LOGIN_TYPE), data.type);

        // With no first-login mark, guest "a" is written as the guest record. Once marked, "a"
        // signing in again leaves it alone, while guest "b" or a Facebook login deletes it.
        if (data.type == LOGIN_GUEST && !Preferences.Has(LoginKey(FIRST_LOGIN)))
            ProtectedRecords.Write(LoginKey(USER_GUEST_LOGIN), new UserGuestLogin(data.username, data.password));
        else if (data.type != LOGIN_GUEST || DoGetGuestUserLogin()?.username != data.username)
            ProtectedRecords.Delete(LoginKey(USER_GUEST_LOGIN));
    }

    public void DoLoginFacebook(string fb_id, string access_token) =>
        StartLogin(
            new(LOGIN_FACEBOOK, fb_id, access_token),
            forceMute =>
                NetworkHelper.SendLoginFacebook(
                    GameNetwork.PROTOCOL_VERSION,
                    LoginController.GetPlatformId(),
                    fb_id,
                    access_token,
                    LoginController.GetClientInfo(),
                    LoginController.GetInstanceId(),
                    forceMute,
                    sync_data: 0,
                    CampaignTracker.GetResultData()
                )
        );

    public void DoLoginAppleID(string token) =>
        StartLogin(
            new(LOGIN_APPLE_ID, token, ""),
            forceMute =>
                NetworkHelper.SendLoginAppleID(
                    GameNetwork.PROTOCOL_VERSION,
                    LoginController.GetPlatformId(),
                    token,
                    LoginController.GetClientInfo(),
                    LoginController.GetInstanceId(),
                    forceMute,
                    sync_data: 0,
                    CampaignTracker.GetResultData()
                )
        );

    void StartLogin(UserLogin record, Action<uint> send)
    {
        // Read before connecting, so the value sent is the one that held when the login was
        // started.
        var forceMute = (uint)gameState.FirstLoginSoundEnable;
        // Set before the connection starts, so that it is in place whenever the login completes.
        _CurrentLoginData = record;
        ReaderSession.ForgetOnEnd(ForgetStartedLogin);
        Blocked(() => networkController.ConnectToLogin(Send, ignore_dialog: true));

        void Send(bool connected)
        {
            // Without a connection nothing is sent.
            if (connected)
                send(forceMute);
        }
    }

    // A login that never completed must not be recorded as the next reader's.
    void ForgetStartedLogin() => _CurrentLoginData = null;

    // The guest record, the last login type and the first-login mark stay with the device.
    void ForgetLoginRecord()
    {
        // The login record lies under its LoginKey, but the five preferences have plain names that
        // do not pass through it.
        ProtectedRecords.Delete(LoginKey(USER_LOGIN));
        Array.ForEach(["LoginType", "LoginID", "FBLoginName", "APLoginName", "LineLoginName"], Preferences.Delete);
    }

    void RecordCompletedLogin()
    {
        if (_CurrentLoginData is { } record)
            DoSaveCurrentUserLogin(record);
        // Cleared so that a later completion does not save the same record again.
        _CurrentLoginData = null;
        // Must follow the save, which writes the guest record only while this mark is missing.
        Preferences.SetInt(LoginKey(FIRST_LOGIN), 1);
    }
}
