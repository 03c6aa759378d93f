using Talevo.Story.Shared;
using Talevo.Tools.Driver;

namespace Talevo.Story.Exit;

/// <summary>
/// The road out of a chat room or a visual novel: the checkpoint offer, the exit pictures and the next episode. It
/// listens to the server until it is disposed.
/// </summary>
public sealed partial class RoomExit : IDisposable
{
    const string Notice = "แจ้งเตือน";

    readonly RoomServices services;
    readonly ExitManner manner;
    readonly string roomName;
    bool end;
    bool foundCheckpoint;
    bool exitRoomSent;
    ExitBackdrop? blackBG;

    /// <summary>The request whose answer the spinner stands for.</summary>
    Action? openQuestion;

    public RoomExit(RoomServices services, string roomName, ExitManner manner)
    {
        (this.services, this.roomName, this.manner) = (services, roomName, manner);
        var receiver = services.Receiver;
        receiver.OnCurrentStoryId += OnRecvStoryId;
        receiver.OnCanSaveCheckpointResult += OnRecvCanSaveCheckpointResult;
        receiver.OnSaveCheckpointResult += OnRecvSaveCheckpointResult;
        receiver.OnShowPlayNextDialog += OnRecvShowPlayNextDialog;
        receiver.OnRequestReadWithInsufficientTicket += OnRecvRequestReadWithInsufficientTicket;
        receiver.OnUpdateAdsReadToken += OnUpdateAdsReadToken;
        receiver.OnInAppUpdate += OnRecvInAppUpdate;
        services.LoadSmooth.RoomSentAgain += AskAgain;
    }

    /// <summary>The room's story; 0 until the server has answered the scene's request for it.</summary>
    public uint StoryId { get; private set; }

    /// <summary>The pictures that are shown on leaving.</summary>
    public IReadOnlyList<Sprite?> ImageOnExitList { get; set; } = [];

    DialogBuilder Dialogs => services.DialogBuilder;
    Wallet Wallet => services.GameState.GetWallet();

    /// <summary>The script has reached its end, which the server is told.</summary>
    public void SendEndRoom(bool atCheckpoint = false)
    {
        end = true;
        foundCheckpoint |= atCheckpoint && !services.IsPreview;
        NetworkHelper.SendEndRoom();
    }

    /// <summary>The room has ended at a checkpoint, so leaving it offers to save one.</summary>
    public void FoundCheckpoint() => foundCheckpoint = !services.IsPreview;

    /// <summary>Takes the next step of the road that has not been taken yet.</summary>
    public void ExitRoom(bool ignoreImageOnExit = false)
    {
        // The back key reaches the room through the spinner and between two pictures. A question whose spinner the
        // server has lifted without an answer, as a refusal does, is asked again.
        if (openQuestion is { } question && !UILoading.IsShown)
        {
            Ask(question);
            return;
        }
        if (openQuestion is not null || blackBG is { IsShowingPictures: true })
            return;
        var showPictures = !ignoreImageOnExit && ImageOnExitList.Count > 0;
        if (showPictures && (manner.PicturesFirst || !foundCheckpoint))
        {
            ShowPictures();
            return;
        }
        if (manner.StopsTestDriver || ignoreImageOnExit || services.IsPreview)
            CommandForTest.DisableStoryTest();
        if (services.LeavePreview is { } leave)
        {
            UILoading.Close();
            leave();
        }
        else if (foundCheckpoint)
            Ask(() => NetworkHelper.SendCheckSaveCheckpoint(StoryId));
        else if (!end)
            SendExitRoom();
        else if (exitRoomSent)
            ShowPlayNextDialog(StoryId, nextRoomCost);
        else
        {
            Ask(() => NetworkHelper.SendExitRoomCheckReadNext(StoryId));
            exitRoomSent = true;
        }
    }

    public void Dispose()
    {
        var receiver = services.Receiver;
        receiver.OnCurrentStoryId -= OnRecvStoryId;
        receiver.OnCanSaveCheckpointResult -= OnRecvCanSaveCheckpointResult;
        receiver.OnSaveCheckpointResult -= OnRecvSaveCheckpointResult;
        receiver.OnShowPlayNextDialog -= OnRecvShowPlayNextDialog;
        receiver.OnRequestReadWithInsufficientTicket -= OnRecvRequestReadWithInsufficientTicket;
        receiver.OnUpdateAdsReadToken -= OnUpdateAdsReadToken;
        receiver.OnInAppUpdate -= OnRecvInAppUpdate;
        services.LoadSmooth.RoomSentAgain -= AskAgain;
    }

    static void SendExitRoom()
    {
        NetworkHelper.SendExitRoom();
        CommandForTest.DisableStoryTest();
    }

    // Every question names the story, so without its id a question waits for the story-id answer.
    void Ask(Action question)
    {
        openQuestion = question;
        UILoading.Show();
        if (StoryId == 0)
            NetworkHelper.SendRequestStoryId();
        else
            question();
    }

    // A request or its answer may have been lost with the connection. Only those that cost nothing are repeated.
    void AskAgain()
    {
        if (openQuestion is { } question)
            Ask(question);
        else if (StoryId == 0)
            NetworkHelper.SendRequestStoryId();
    }

    void StopWaiting()
    {
        openQuestion = null;
        UILoading.Close();
    }

    /// <summary>Goes on after the checkpoint offer.</summary>
    void Continue() => ExitRoom(ignoreImageOnExit: manner.PicturesFirst);

    void ShowPictures()
    {
        blackBG ??= ExitBackdrop.New(goOn: () => ExitRoom(ignoreImageOnExit: true));
        blackBG.ShowPictures(ImageOnExitList);
    }

    void OnRecvStoryId(ulong story_id)
    {
        if ((uint)story_id == uint.MaxValue)
            return;
        var wasUnknown = StoryId == 0;
        StoryId = (uint)story_id;
        GameFirebase.StoryBeginChapter(StoryId, roomName);
        NetworkHelper.SendPrepareSaveCheckpoint(StoryId);
        if (wasUnknown && openQuestion is { } question)
            question();
    }

    void OnRecvInAppUpdate(uint require)
    {
        StopWaiting();
        Dialogs.NewConfirmDialog(
            Notice,
            "ตัวเกมของคุณเก่าเกินไปที่จะเข้าอ่านเนื้อเรื่องตอนต่อไป",
            () => Utility.OpenLink(Utility.GetStoreUrl()),
            require == 0 ? null
                : manner.OutdatedLeavesAtOnce ? SendExitRoom
                : Continue,
            "อัปเดต",
            "ยังก่อน"
        );
    }
}
