/*
 * Copies what the server says about the reader into gameState, so that the screens can read it
 * there. SubscribeReader connects the messages, and most handlers only convert the wire form, a
 * uint count or a "T" text, before calling a setter. Account events go further: a completed
 * binding may be reported to Firebase, and a deleted account leads through a dialog to the
 * sign-out path.
 */
namespace Talevo.Core.Root;

// The reader's profile, counters, bound accounts and contest votes.
public sealed partial class Game
{
    /// <summary>How the server writes "true" in a text field.</summary>
    const string Yes = "T";

    void SubscribeReader(DelegateReceiver receiver)
    {
        receiver.OnUserProfile += OnRecvUserProfile;
        receiver.OnUpdateStoryCompleted += OnRecvUpdateCompletedStory;
        receiver.OnUpdateFavoriteCount += OnRecvUpdateFavoriteStoryCount;
        receiver.OnUserContinueReadCount += OnRecvUserContinueReadCount;
        receiver.OnInboxUnread += OnRecvInboxUnread;
        receiver.OnUserComplete1ChapterStatus += OnRecvComplete1ChapterStatus;
        // These method groups bind to the gameState held at this moment, so it must be assigned
        // before subscribing, and a later replacement would not receive the messages. The handlers
        // of this class read the field on each call instead.
        receiver.OnUpdateInvitePerson += gameState.SetInvitedPerson;
        receiver.OnUpdateReferralGiftTime += gameState.SetReferralGiftTimer;
        receiver.OnShowNewbieRecommendStory += gameState.SetRecommendStories;
        receiver.OnShowGenderPoll += OnRecvShowGenderPoll;
        receiver.OnBindAccountDataV2 += OnRecvBindAccountData;
        receiver.OnBindAccountComplete += OnBindAccountComplete;
        receiver.OnDeleteAccountComplete += OnDeleteAccountComplete;
        receiver.OnHaveContestStory += OnRecvHaveContestStory;
        receiver.OnVoteStoryDialogData += OnRecvVoteStoryDialogData;
        receiver.OnUserVoteData += OnRecvUserVoteData;
        receiver.OnVoteSuccess += OnRecvVoteStorySuccess;
    }

    static void OnRecvVoteStoryDialogData(string storyName, ulong storyId, string image)
    {
        GameState.SetStoryViewState(GameState.StoryViewState.Contest);
        GameState.SetVoteStoryDialogData(new(storyName, (int)storyId, image));
    }

    /// <summary>
    /// The counts are totals that replace the stored ones, through the same setters as the
    /// single-count messages.
    /// </summary>
    void OnRecvUserProfile(ProfileData data, uint storyCompleted, uint favoriteCount)
    {
        gameState.SetProfileData(data);
        gameState.SetCompletedStoryCount((int)storyCompleted);
        gameState.SetFavoriteStoryCount((int)favoriteCount);
    }

    /// <summary>
    /// The position in the array identifies the account and any nonzero value means bound: [1, 0,
    /// 2] gives true, false, true. Each flag is stored before the event is raised, so listeners
    /// find gameState up to date.
    /// </summary>
    void OnRecvBindAccountData(uint[] data)
    {
        var flags = Array.ConvertAll(data, flag => flag != 0);
        foreach (var (index, bound) in flags.Index())
            gameState.SetBindAccount(index, bound);
        gameState.InvokeOnBindAccount(flags);
    }

    /// <summary>
    /// Only a guest who binds an account is reported; for another login type, or a platform without
    /// a case here, nothing is sent.
    /// </summary>
    void OnBindAccountComplete(string platform)
    {
        Action? report = platform switch
        {
            LOGIN_QUILLON_ID => GameFirebase.GuestBindQuillonId,
            LOGIN_APPLE_ID => GameFirebase.GuestBindAppleId,
            LOGIN_LINE => GameFirebase.GuestBindLine,
            LOGIN_GOOGLE => GameFirebase.GuestBindGoogle,
            _ => null,
        };
        if (gameState.GetLoginType() == GameState.LoginType.Guest)
            report?.Invoke();
    }

    /// <summary>
    /// Both callbacks lead to the same cleanup and closing is disabled, because the account is gone
    /// and the reader must not stay in its session.
    /// </summary>
    void OnDeleteAccountComplete() =>
        dialogBuilder.NewTextCustomDialog(
            new(
                "ลบบัญชี",
                "ลบบัญชีคุณเรียบร้อย\nเราจะส่งคุณไปที่หน้าแรกของเกม",
                "ตกลง",
                ClearDataAndSendToLogin,
                ClearDataAndSendToLogin
            ),
            disableClose: true
        );

    void OnRecvUpdateCompletedStory(uint count) => gameState.SetCompletedStoryCount((int)count);

    void OnRecvUpdateFavoriteStoryCount(uint count) => gameState.SetFavoriteStoryCount((int)count);

    void OnRecvUserContinueReadCount(uint count) => gameState.continueReadCount = (int)count;

    void OnRecvInboxUnread(uint unread) => gameState.SetInboxUnread((int)unread);

    /// <summary>
    /// The comparison is exact, so "t" or "true" counts as false.
    /// </summary>
    void OnRecvComplete1ChapterStatus(string status) => gameState.SetComplete1ChapterStatus(status == Yes);

    void OnRecvHaveContestStory(string status) => gameState.SetIsHaveContestStory(status == Yes);

    /// <summary>
    /// An empty array sets the flag back to false, so the latest message decides.
    /// </summary>
    void OnRecvUserVoteData(UserVoteData[] votes) => GameState.SetIsVoteStoryContestOnce(votes.Length > 0);

    void OnRecvVoteStorySuccess() => dialogBuilder.NewNoticeDialog("การโหวตสำเร็จ");
}
