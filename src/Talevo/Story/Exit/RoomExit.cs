using Talevo.Tools.Driver;

namespace Talevo.Story.Exit;

/// <summary>
/// The road out of a chat room or a visual novel: the checkpoint offer, the exit pictures and the next episode. It
/// listens to the server until it is disposed.
/// </summary>
public sealed partial class RoomExit : IDisposable
{
    const float DelayImageOnExit = 10;
    const string Notice = "แจ้งเตือน";

    readonly RoomServices services;
    readonly ExitManner manner;
    readonly string roomName;
    bool end;
    bool foundCheckpoint;
    bool exitRoomSent;
    Node? blackBG;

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
    }

    /// <summary>The room's story; 0 until the server has answered the scene's request for it.</summary>
    public uint StoryId { get; private set; }

    /// <summary>The pictures that are shown on leaving.</summary>
    public IReadOnlyList<Sprite?> ImageOnExitList { get; set; } = [];

    DialogBuilder Dialogs => services.DialogBuilder;
    Wallet Wallet => services.GameState.GetWallet();

    /// <summary>The script has reached its end, which the server is told.</summary>
    public void SendEndRoom(bool atCheckpoint)
    {
        (end, foundCheckpoint) = (true, atCheckpoint && !services.IsPreview);
        NetworkHelper.SendEndRoom();
    }

    /// <summary>Takes the next step of the road that has not been taken yet.</summary>
    public void ExitRoom(bool ignoreImageOnExit = false)
    {
        var showPictures = !ignoreImageOnExit && ImageOnExitList.Count > 0;
        if (showPictures && (manner.PicturesFirst || !foundCheckpoint))
        {
            ShowPictures();
            return;
        }
        if (services.LeavePreview is { } leave)
        {
            UILoading.Close();
            leave();
        }
        else if (foundCheckpoint)
        {
            UILoading.Show();
            NetworkHelper.SendCheckSaveCheckpoint(StoryId);
        }
        else if (!end)
            NetworkHelper.SendExitRoom();
        else if (exitRoomSent)
            ShowPlayNextDialog(StoryId, nextRoomCost);
        else
        {
            UILoading.Show();
            NetworkHelper.SendExitRoomCheckReadNext(StoryId);
            exitRoomSent = true;
        }
        CommandForTest.DisableStoryTest();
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
    }

    /// <summary>Goes on after the checkpoint offer.</summary>
    void Continue() => ExitRoom(ignoreImageOnExit: manner.PicturesFirst);

    void ShowPictures()
    {
        if (!blackBG.Exists())
        {
            // The backdrop stays and hides the room's buttons, so a reader who dismisses every dialog taps it to go on.
            blackBG = Templates.Instantiate(UIChatImage.UIBlackBGPath);
            blackBG.Attach(new PointerTrigger()).Clicked.Add(_ => ExitRoom(ignoreImageOnExit: true));
        }
        var backdrop = blackBG.Require<PointerTrigger>();
        if (!backdrop.Enabled)
            return;
        backdrop.Enabled = false;
        backdrop.StartRoutine(
            Utility.PlayImageOnExit(ImageOnExitList, DelayImageOnExit, OnShown, CommandForTest.OnImageOnExit)
        );

        void OnShown()
        {
            backdrop.Enabled = true;
            ExitRoom(ignoreImageOnExit: true);
        }
    }

    void OnRecvStoryId(ulong story_id)
    {
        if ((uint)story_id == uint.MaxValue)
            return;
        StoryId = (uint)story_id;
        GameFirebase.StoryBeginChapter(StoryId, roomName);
        NetworkHelper.SendPrepareSaveCheckpoint(StoryId);
    }

    void OnRecvInAppUpdate(uint require)
    {
        UILoading.Close();
        Dialogs.NewConfirmDialog(
            Notice,
            "ตัวเกมของคุณเก่าเกินไปที่จะเข้าอ่านเนื้อเรื่องตอนต่อไป",
            () => Utility.OpenLink(Utility.GetStoreUrl()),
            require == 0 ? null
                : manner.OutdatedLeavesAtOnce ? NetworkHelper.SendExitRoom
                : Continue,
            "อัปเดต",
            "ยังก่อน"
        );
    }
}
