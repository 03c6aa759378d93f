/*
 * Checks checkpoint slots as a bare row, inside dialogs, and on the way from a reset offer to the
 * ResetStoryToCheckpoint request. Saved supplies numbered sample checkpoints, and expected values
 * such as "2 ep2" follow from their numbers. Dialog callbacks write into calls, so a test can tell
 * which of them ran, while the reset test looks at what reader.Sandbox received.
 */
using Talevo.Protocol.Server;
using Talevo.Story.Checkpoints;
using Talevo.Tests.UI.Dialogs;

namespace Talevo.Tests.Story.Ending;

public sealed class CheckpointTests
{
    /// <summary>
    /// With 3 slots and 1 saved, 3 - 1 = 2 empty slots follow. With 5 saved the row stops at the 3
    /// slots there are. With showEmpty off, 2 free slots stay hidden and only the one for sale is
    /// left.
    /// </summary>
    [Theory]
    [InlineData(3, 1, true, "SavedSlot EmptySlot EmptySlot AddSlot")]
    [InlineData(3, 5, true, "SavedSlot SavedSlot SavedSlot AddSlot")]
    [InlineData(2, 0, false, "AddSlot")]
    public void Slots_are_saved_then_empty_then_for_sale(int slots, int saved, bool showEmpty, string expected) =>
        Journey.InProcess(reader =>
        {
            Kit.Screen("Page", CheckpointTemplates.Shelf(out var row)).Spawn();
            // Set up with other numbers on purpose: the slots and the price of 35 checked below
            // can only come from UpdateData.
            row.Setup(new(Saved(2), 2, 20, showEmptySlot: showEmpty, showAddSlot: true, showInfoBtn: true));
            row.UpdateData(new(Saved(saved), slots, 35));
            reader.Sees("จุดเช็กพอยต์").Screenshot($"checkpoints/row-{saved}");
            // Spawned slots carry the clone suffix in their names; without it they compare by
            // template name, in the order they stand.
            Assert.Equal(
                expected,
                string.Join(' ', row.parent.Children.Select(it => it.Name.Replace(Node.CloneSuffix, "")))
            );
            Assert.Contains("35", reader.Texts);
        });

    /// <summary>
    /// The first slot is tapped in each mode, and the last slot's delete button in Delete mode
    /// only. Had the tap on the slot counted there too, the joined calls would read "1 ep12 ep2"
    /// instead of "2 ep2".
    /// </summary>
    [Theory]
    [InlineData(SavedSlotMode.Delete, "2 ep2")]
    [InlineData(SavedSlotMode.Replace, "1 ep1")]
    [InlineData(SavedSlotMode.View, "")]
    public void A_saved_slot_answers_only_in_the_way_of_its_mode(SavedSlotMode mode, string expected) =>
        DialogStage.Run(
            (reader, dialogs, calls) =>
            {
                CheckpointCategory.SetupParam param = new(Saved(2), 3, 20, showEmptySlot: true, showAddSlot: true)
                {
                    savedSlotClickMode = mode,
                    onSavedSlotClick = (story, label) => calls.Add($"{story} {label}"),
                };
                dialogs.NewCheckpointFullDialog(param, null, null);
                reader.Sees("ช่อง 1", "ช่อง 2").Screenshot($"checkpoints/{mode}");
                reader.TapAt(reader.Find("ช่อง 1").ScreenRect.Center).Step();
                if (mode == SavedSlotMode.Delete)
                    reader.Tap(Scenes.All<CheckpointSavedSlot>().Last().deleteButton!);
                Assert.Equal(expected, string.Concat(calls));
            }
        );

    [Fact]
    public Task The_reset_offer_leads_through_the_list_to_a_checkpoint() =>
        Journey.Run(reader =>
        {
            var dialogs = reader.SignInAsGuest().Game.GetDialogBuilder();
            var offer = new Talevo.UI.Dialogs.DialogBuilder.ResetStoryParam(
                GameType.CurrencyType.Ticket,
                "รีเซ็ตเนื้อเรื่อง",
                "ต้องการ|เริ่ม|อ่าน|ใหม่|หรือไม่",
                null
            );
            dialogs.NewSpendResourceDialog(offer);
            // Without checkpoints the offer has a cancel button; once checkpointDatas is given,
            // the way back to a checkpoint takes its place.
            reader.Sees("เริ่มอ่านใหม่").DoesNotSee("ย้อนไปจุดเช็กพอยต์").Tap("ยกเลิก").DoesNotSee("เริ่มอ่านใหม่");

            // The request is left unanswered, as the test ends once it has been sent.
            reader.Sandbox.AnswerNext<ResetStoryToCheckpoint>();
            dialogs.NewSpendResourceDialog(offer with { checkpointDatas = Saved(2) });
            reader.Sees("เริ่มอ่านใหม่").DoesNotSee("ยกเลิก").Screenshot("checkpoints/reset");
            reader.Tap("ย้อนไปจุดเช็กพอยต์").Sees("เลือกจุดเช็กพอยต์").Screenshot("checkpoints/choose");
            // The 4 on the button is the second checkpoint's price, 2 * 2 in Saved.
            reader.Tap("ตอนที่ 2").DoesNotSee("เลือกจุดเช็กพอยต์").Tap("เข้าเลย 4");
            reader.Until(() => reader.Sandbox.Received<ResetStoryToCheckpoint>() is [{ story_id: 2, label: "ep2" }]);
        });

    [Fact]
    public void A_storys_checkpoints_are_listed_with_their_pictures() =>
        DialogStage.Run(
            (reader, dialogs, calls) =>
            {
                dialogs.NewStoryCheckpointDialog(
                    [new() { title = "ตอนที่ 2 ท่าน้ำที่ฝนไม่เคยหยุด", image = "moon-post" }],
                    (_, name) => calls.Add(name)
                );
                reader.Sees("ตอนที่ 2").DoesNotSee("เรื่องนี้ไม่มี").Screenshot("checkpoints/story");
                // Nothing was tapped: showing the list is enough to ask for the picture by name,
                // once.
                Assert.Equal(["moon-post"], calls);
            }
        );

    /// <summary>
    /// Every varying value follows from n, counted from 1: the second entry has id 2, label ep2 and
    /// price 4.
    /// </summary>
    static Checkpoint.CheckpointData[] Saved(int count) =>
        [
            .. Enumerable
                .Range(1, count)
                .Select(n => new Checkpoint.CheckpointData(
                    n,
                    "ไปรษณีย์แสงจันทร์",
                    $"ตอนที่ {n}",
                    $"ep{n}",
                    2 * n,
                    _ => { }
                )),
        ];
}
