/*
 * Holds the signed-in reader's id, profile, counts and linked accounts, mostly as observable
 * values, and relays logout and account-binding events. Initialize comes first, and Setup follows
 * at each sign-in. A setter of an observable value stores it, which tells the subscribers if it
 * changed, and then registers with ReaderSession how it is forgotten. ReaderSession.End later runs
 * those registered methods, which reset the values through the same setters. Accepted content
 * warnings go to Preferences under the reader's id instead, so they outlast the session.
 */
namespace Talevo.Core.State;

/// <summary>
/// What the server has said about the signed-in reader, one topic to a file. The root object's handlers write it; screens
/// read it and subscribe to it.
/// </summary>
public sealed partial class GameState
{
    public GameState()
    {
        // These are built here and not at their fields because they take this instance's methods,
        // which a C# field initializer cannot refer to.
        settingsUpload = new(() => NetworkHelper.SendSettingNew(SaveSetting()), ForgetChangedSettings);
        favoriteUpload = new(SendFavoriteMarks, ForgetFavoriteMarks);
        genderVote = new(SendGenderVote, ForgetGenderChoice);
    }

    /// <summary>
    /// The reader's id is appended, so readers who share a device keep separate records: reader 42
    /// has "accepted_precarious@42".
    /// </summary>
    const string AcceptedPrecariousKey = "accepted_precarious@";

    public readonly PubSubValue<int> userId = new();
    /// <summary>
    /// Starts with an empty profile, so a subscriber that comes before the sign-in is handed an
    /// object and not null.
    /// </summary>
    public readonly PubSubValue<ProfileData> profileData = new(new());
    public readonly PubSubValue<int> completedStoryCount = new();
    public readonly PubSubValue<int> favoriteStoryCount = new();
    public readonly PubSubValue<int> inboxUnreadCount = new();
    public readonly PubSubValue<uint> invitedPerson = new();
    public readonly PubSubValue<uint> cspMsgCount = new();

    /// <summary>
    /// Indexed by the number of the account kind, so its length follows the enum.
    /// </summary>
    readonly bool[] bindAccount = new bool[Enum.GetValues<GameType.BindAccounts>().Length];

    event Action? onLogout;
    event Action<bool[]>? onBindAccount;

    public int serverChanel { get; set; }
    public string? inviteReferralCode { get; set; } = "";

    /// <summary>Whether the referral gift's activation has been sent since the last sign-in.</summary>
    public bool sendActiveReferralGift
    {
        get;
        set
        {
            field = value;
            // ForgetReferralGift comes back through this setter. The registry then finds the same
            // method already listed and adds nothing.
            ReaderSession.ForgetOnEnd(ForgetReferralGift);
        }
    }

    /// <summary>Runs once, before the first connection.</summary>
    public void Initialize(string? inviteReferralCode, Action onLogout)
    {
        this.inviteReferralCode = inviteReferralCode;
        CreateCountdowns();
        LoadSoundPreferences();
        // The parameter hides the event of the same name here, so the handler is added through the
        // method. It is added, not replaced: a second Initialize would make one logout call it
        // twice.
        SubscribeOnLogout(onLogout);
    }

    /// <summary>Runs after every sign-in to a frontend, a reconnect included.</summary>
    public void Setup(
        int userId,
        GameCurrency currency,
        bool lockWallet,
        Func<int, Database.StoryThumbnailData> getThumbnail
    )
    {
        SetUserId(userId);
        getStoryThumbnailData = getThumbnail;
        // The code has to be set from the id before the next line reads it back and sends it.
        ReferralCodeHelper.SetReferralCode(userId);
        NetworkHelper.SendCreateReferralCode(ReferralCodeHelper.GetReferralCode());
        SetupCurrencies(currency, lockWallet);
        // Reset at a reconnect too, so nothing that must survive a broken connection belongs here.
        isClosedNewbiePromoPopup = isPurchaseIAPWhilePlay = false;
        shopNotification = new();

        // A request that was on its way when the connection broke will not be answered.
        isRequestStory = false;
    }

    void ForgetReferralGift() => sendActiveReferralGift = false;

    public int GetUserId() => userId;

    public void SetUserId(int value)
    {
        // A reconnect with the same id tells no subscriber, because the value has not changed.
        userId.SetValue(value);
        ReaderSession.ForgetOnEnd(ForgetUserId);
    }

    void ForgetUserId() => userId.SetValue(0);

    public ProfileData GetProfileData() => profileData;

    public void SetProfileData(ProfileData value)
    {
        profileData.SetValue(value);
        ReaderSession.ForgetOnEnd(ClearProfile);
    }

    public int GetCompletedStoryCount() => completedStoryCount;

    public void SetCompletedStoryCount(int value)
    {
        completedStoryCount.SetValue(value);
        ReaderSession.ForgetOnEnd(ClearProfile);
    }

    public int GetFavoriteStoryCount() => favoriteStoryCount;

    public void SetFavoriteStoryCount(int value)
    {
        favoriteStoryCount.SetValue(value);
        ReaderSession.ForgetOnEnd(ClearProfile);
    }

    public int GetInboxUnread() => inboxUnreadCount;

    public void SetInboxUnread(int value)
    {
        inboxUnreadCount.SetValue(value);
        ReaderSession.ForgetOnEnd(ClearProfile);
    }

    public void SubscribeInboxUnread(Subscriber<int> subscriber) => inboxUnreadCount.Subscribe(subscriber);

    public void UnsubscribeInboxUnread(Subscriber<int> subscriber) => inboxUnreadCount.Unsubscribe(subscriber);

    public uint GetInvitedPerson() => invitedPerson;

    public void SetInvitedPerson(uint value)
    {
        invitedPerson.SetValue(value);
        ReaderSession.ForgetOnEnd(ClearProfile);
    }

    public void SubscribeInvitedPerson(Subscriber<uint> subscriber) => invitedPerson.Subscribe(subscriber);

    public void UnsubscribeInvitedPerson(Subscriber<uint> subscriber) => invitedPerson.Unsubscribe(subscriber);

    public uint GetCSPMessageCount() => cspMsgCount;

    public void SetCSPMessageCount(int value)
    {
        cspMsgCount.SetValue((uint)value);
        ReaderSession.ForgetOnEnd(ClearProfile);
    }

    public void SubscribeOnLogout(Action action) => onLogout += action;

    /// <summary>
    /// Only calls the handlers; it clears none of the values here itself.
    /// </summary>
    public void InvokeOnLogout() => onLogout?.Invoke();

    /// <summary>One flag for each of <see cref="GameType.BindAccounts"/>.</summary>
    public bool[] GetAllBindAccount() => bindAccount;

    /// <summary>
    /// Reads the flags as they stand, so it is false again after ClearProfile.
    /// </summary>
    public bool BoundAccount() => bindAccount.Contains(true);

    /// <summary>A kind of account that this version does not know is ignored.</summary>
    public void SetBindAccount(int index, bool value)
    {
        ReaderSession.ForgetOnEnd(ClearProfile);
        if (index < bindAccount.Length)
            bindAccount[index] = value;
    }

    public void SubscribeOnBindAccount(Action<bool[]> action) => onBindAccount += action;

    public void UnsubscribeOnBindAccount(Action<bool[]> action) => onBindAccount -= action;

    /// <summary>
    /// Passes on the flags it is given. SetBindAccount does not raise this event, so whoever
    /// changes flags calls this afterwards.
    /// </summary>
    public void InvokeOnBindAccount(bool[] flags) => onBindAccount?.Invoke(flags);

    /// <summary>
    /// Any stored text but these four reads as Guest, so a new kind of login needs its own arm
    /// here.
    /// </summary>
    public LoginType GetLoginType() =>
        Preferences.GetString("LoginType") switch
        {
            "fb" => LoginType.Facebook,
            "ap" => LoginType.Apple,
            "line" => LoginType.Line,
            "qn" => LoginType.QuillonID,
            _ => LoginType.Guest,
        };

    /// <summary>The stories whose content warning this reader has accepted; a damaged record counts as none.</summary>
    public int[] GetAcceptedPrecariousStories() =>
        Json.TryRead<AcceptedPrecariousData>(
            Preferences.GetString(AcceptedPrecariousKey + GetUserId(), "[]"),
            out var data
        )
            ? data.stories ?? []
            : [];

    /// <summary>
    /// Works on the record of the current user id, so that must be set first. With [1, 5] stored, 7
    /// writes [1, 5, 7] and 5 writes nothing. A damaged record reads as empty and is replaced by
    /// one that holds just the new story.
    /// </summary>
    public void RecordAcceptedPrecariousStories(int storyId)
    {
        var accepted = GetAcceptedPrecariousStories();
        if (!accepted.Contains(storyId))
            Preferences.SetString(
                AcceptedPrecariousKey + GetUserId(),
                Json.Write(new AcceptedPrecariousData([.. accepted, storyId]))
            );
    }

    /// <summary>
    /// Shared by seven setters, so it is registered once and resets all their values together; a
    /// new value that registers it needs its reset here. The setters register it again while it
    /// runs, which changes nothing. The new profile is another object, so its subscribers are
    /// always told, while a count that is already 0 stays silent.
    /// </summary>
    void ClearProfile()
    {
        SetProfileData(new());
        SetCompletedStoryCount(0);
        SetFavoriteStoryCount(0);
        SetInboxUnread(0);
        SetInvitedPerson(0);
        SetCSPMessageCount(0);
        // Clears the array in place, so whoever holds it from GetAllBindAccount sees the flags
        // drop, but onBindAccount is not raised.
        Array.Clear(bindAccount);
    }
}
