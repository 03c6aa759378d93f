/*
 * Carries out the checkpoint offer on the way out of a room. The server's answer to ExitRoom's
 * question either opens the save dialog or drops the offer. Save, UnlockAndSave and the replace
 * button each send a request; a successful save result leads on through Continue, a refusal to a
 * dialog that fits its reason. The foundCheckpoint flag is shared with ExitRoom, which comes back
 * to this offer for as long as it is set.
 */
using Talevo.Story.Checkpoints;

namespace Talevo.Story.Exit;

public sealed partial class RoomExit
{
    /// <summary>
    /// Reads "save every time, and do not show again today"; both dialogs that can be hidden for a
    /// day use it.
    /// </summary>
    const string AlwaysSave = "บันทึกทุกครั้ง และไม่แสดงอีกวันนี้";

    /// <summary>
    /// Filled by the callback of the full-slots dialog, so that the methods that send a request can
    /// close it.
    /// </summary>
    UICheckpointCategoryFull? checkpointUI;

    void OnRecvCanSaveCheckpointResult(uint can_save)
    {
        // The question has to be closed first: GiveUpCheckpoint reaches ExitRoom, which goes no
        // further while one is open.
        StopWaiting();
        if (can_save != 1)
        {
            GiveUpCheckpoint();
            return;
        }
        Dialogs.NewConfirmDialog(
            "ถึงจุดเช็กพอยต์แล้ว",
            "คุณต้องการบันทึกจุดเช็กพอยต์หรือไม่\nจุดเช็กพอยต์มีไว้สำหรับรีเซ็ตตอนไปตอนถัดไป\nจุดเช็กพอยต์จะใช้ 1 ช่องบันทึกของท่าน",
            Save,
            WarnUnsaved,
            "บันทึก",
            "ยังก่อน"
        );
    }

    void WarnUnsaved() =>
        Dialogs.NewConfirmDialogWithNotShowAgain(
            new(Notice, manner.UnsavedWarning, "บันทึกเช็กพอยต์", "ไม่บันทึก", Save, GiveUpCheckpoint),
            daysNotShow: 1,
            "save_checkpoint",
            AlwaysSave
        );

    void GiveUpCheckpoint()
    {
        // Cleared before Continue, because ExitRoom would otherwise ask the server about the
        // checkpoint again.
        foundCheckpoint = false;
        Continue();
    }

    void OnRecvSaveCheckpointResult(uint success, string reason)
    {
        // Only 1 counts as saved. A refusal keeps the flag set, so a reader who closes the dialog
        // that follows meets the offer again at the next ExitRoom.
        foundCheckpoint = success != 1;
        if (foundCheckpoint)
            OnSaveRefused(reason);
        else if (manner.AnnouncesSave)
            Dialogs.NewNoticeDialog("บันทึกจุดเช็กพอยต์สำเร็จแล้ว", Notice, Continue);
        else
            Continue();
    }

    void OnSaveRefused(string reason)
    {
        if (services.GameState.GetCheckpoint() is not { } checkpoint)
            return;
        if (reason == "no_empty_slot")
            ShowFullSlots(checkpoint);
        else if (reason == "not_enough_cost")
            services.OfferTopUp(GameType.CurrencyType.NonFreeDiamond, checkpoint.UnlockCost, Save);
        else
            Dialogs.NewConfirmDialog(Notice, "เกิดข้อผิดพลาดขณะบันทึกเช็กพอยต์", Save, null, "ลองอีกครั้ง", "ยกเลิก");
    }

    void ShowFullSlots(Checkpoint checkpoint) =>
        Dialogs.NewCheckpointFullDialog(
            new(
                checkpoint.Data,
                checkpoint.SlotCount,
                checkpoint.UnlockCost,
                showAddSlot: true,
                showSavedLabel: true,
                onAddClick: () => BuySlot(checkpoint.UnlockCost),
                onSavedSlotClick: (storyId, label) => AskToReplace((uint)storyId, label, checkpoint.UnlockCost),
                savedSlotClickMode: SavedSlotMode.Replace
            ),
            onClose: null,
            dialog => checkpointUI = dialog
        );

    /// <summary>
    /// The balance is checked before the purchase is confirmed: with 50 diamonds and a cost of 80
    /// the top-up offer opens instead of this dialog.
    /// </summary>
    void BuySlot(int cost) =>
        WithPaidDiamonds(
            cost,
            () =>
                Dialogs.NewConfirmPurchaseWithCurrencyDialog(
                    "ปลดล็อกช่องเช็กพอยต์",
                    "คุณต้องการปลดล็อคช่องเช็กพอยต์ใช่หรือไม่",
                    UnlockAndSave,
                    null,
                    "ปลดล็อกเลย " + cost,
                    GameType.CurrencyType.Diamond
                )
        );

    void AskToReplace(uint storyId, string label, int cost) =>
        Dialogs.NewConfirmDialogWithNotShowAgain(
            new(
                "บันทึกเช็กพอยต์",
                "จุดเช็กพอยต์ของคุณเต็ม\nคุณต้องการแทนที่จุดเช็กพอยต์หรือไม่\n<color=#FE5F59>การแทนที่จุดเช็กพอยต์จะทำให้ข้อมูลเก่าหายไป</color>",
                "แทนที่จุดเช็กพอยต์",
                "ซื้อจุดเช็กพอยต์เพิ่ม",
                () =>
                {
                    // StoryId is this room's story, while storyId and label belong to the slot
                    // that was clicked and is to be replaced.
                    NetworkHelper.SendReplaceCheckpoint(StoryId, storyId, label);
                    CloseCheckpointDialog();
                },
                () => BuyMore(cost)
            ),
            daysNotShow: 1,
            "replace_checkpoint",
            AlwaysSave
        );

    /// <summary>
    /// Unlike BuySlot, this asks for confirmation first and checks the balance afterwards.
    /// </summary>
    void BuyMore(int cost) =>
        Dialogs.NewConfirmPurchaseWithCurrencyDialog(
            Notice,
            "คุณต้องการซื้อจุดเช็กพอยต์เพิ่มหรือไม่",
            () =>
            {
                WithPaidDiamonds(cost, UnlockAndSave);
                // Needed for the top-up branch. Where the balance was enough, UnlockAndSave has
                // already closed the dialog and this second call does nothing.
                CloseCheckpointDialog();
            },
            null,
            $"ซื้อเลย {cost}",
            GameType.CurrencyType.Diamond
        );

    /// <summary>A reader who is short of diamonds is offered some, and gets the slot as soon as they are bought.</summary>
    void WithPaidDiamonds(int cost, Action affordable)
    {
        // A balance equal to the cost is enough.
        if (Wallet.GetNonFreeDiamond() >= cost)
            affordable();
        else
            services.OfferTopUp(GameType.CurrencyType.NonFreeDiamond, cost, UnlockAndSave);
    }

    void Save()
    {
        NetworkHelper.SendSaveCheckpoint(StoryId);
        CloseCheckpointDialog();
    }

    void UnlockAndSave()
    {
        NetworkHelper.SendUnlockAndSaveCheckpoint(StoryId);
        CloseCheckpointDialog();
    }

    /// <summary>
    /// May be called with no full-slots dialog open, as when Save comes from the first offer.
    /// </summary>
    void CloseCheckpointDialog()
    {
        if (checkpointUI.Exists())
            checkpointUI.DoClose();
        checkpointUI = null;
    }
}
