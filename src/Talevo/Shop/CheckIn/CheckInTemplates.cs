/*
 * Builds the check-in calendar's node trees and wires their parts into a UIDailyLogin. Card and
 * Popup share Header and Calendar, and Calendar calls Slot once for each day, storing each slot's
 * view in the calendar view's array. The pop-up alone adds the reset countdown, the picture and
 * the close area, so those fields stay unset on a card's view.
 */
using Talevo.Shop.Rewards;

namespace Talevo.Shop.CheckIn;

/// <summary>The seven-day calendar, as a card and as a pop-up.</summary>
static class CheckInTemplates
{
    const int Days = 7;
    const int Columns = 4;
    const float Gap = 16;

    /// <summary>The calendar for a page, where the back key must leave it alone.</summary>
    public static Node Card()
    {
        var view = new UIDailyLogin { disableBackAction = true };
        return Kit.Card("DailyLogin", Header(view), Calendar(view, width: 920)).With(view);
    }

    [Template(ResourceLoader.UIFolder + "DailyLogin/UIDailyLogin")]
    static Node Popup()
    {
        var view = new UIDailyLogin();
        var reset = Kit.Row(
            "Reset",
            Kit.Caption("Label", "รีเซ็ตในอีก"),
            Kit.Caption("Time").As(out view._resetTimeLeftText)
        );
        return Kit.Dialog(view, Header(view), Calendar(view, width: 808), reset.Gap(12).Justified(Align.Center))
            .Illustrated(Kit.Art("daily-login", 420, 330))
            .Closable()
            .Part("Background", out Button _)
            .Part("Background", out view._closeArea);
    }

    static Node Header(UIDailyLogin view) =>
        Kit.SectionHeader("Header", "เช็กอินรายวัน", RewardPieces.InfoButton().As(out view._infoButton));

    // The last day takes the room of two, for the week's best reward.
    static Node Calendar(UIDailyLogin view, float width)
    {
        // Four cells and three gaps fill a row: at width 920 a cell is (920 - 48) / 4 = 218, and
        // at 808 it is 190.
        var cell = (width - (Columns - 1) * Gap) / Columns;
        // The array must exist before the days are built, since each slot is written into its
        // element.
        view._slots = new UIDailyLoginRewardSlot[Days];
        // The query is lazy and builds its slots when the column below enumerates it; a second
        // enumeration would build new slots and overwrite the array. The last cell spans two
        // columns and their gap, 452 at width 920, so the second row of three is as wide as the
        // first.
        var days = Enumerable
            .Range(0, Days)
            .Select(i => Slot($"Day{i + 1}").Wide(i == Days - 1 ? 2 * cell + Gap : cell).As(out view._slots[i]));
        return Kit.Column("Days", [.. days.Chunk(Columns).Select(week => Kit.Row("Row", week).Gap(Gap))]).Gap(Gap);
    }

    static Node Slot(string name)
    {
        var view = new UIDailyLoginRewardSlot();
        var reward = Kit.Column(
            "Reward",
            Kit.Caption("Day").TextSize(Theme.TinySize).As(out view._dayText),
            RewardPieces
                .Pictures("Picture", 128, "reward-diamond", "reward-ticket", "reward-both")
                .As(out view._imageSelecter),
            Kit.Caption("Amount").Bold().Colored(Theme.Text).As(out UIText amount)
        );
        view._amountTexts = [amount];
        view._stampAnim = new() { Clips = { Clips.Stamp } };
        var stamp = Kit.Layers("Stamp", Kit.Icon(Icons.Check, 56).Colored(Theme.OnColor))
            .Backed(Theme.Success, Theme.Pill)
            .Outlined(Theme.Surface, 6)
            .Sized(96)
            .With(view._stampAnim);
        var claimable = Kit.Layers(
                "Claimable",
                Kit.Tag("Tag", "กดรับ", Theme.Romance).Pinned(Anchor.TopRight, -12, -28)
            )
            .Backed(Theme.RewardLight.WithAlpha(0.08f), Theme.CardRadius)
            .Outlined(Theme.Reward, 6);
        // The pages are picked by position, so their order is part of the contract with whatever
        // drives _slotSelecter.
        var states = Kit.Pages(
            "State",
            claimable,
            Kit.Layers("Locked", Kit.Icon(Icons.LockFilled, 32).Colored(Theme.Track).Pinned(Anchor.TopRight, 12, 14)),
            Kit.Layers("Stamped", stamp).Backed(Theme.SuccessSoft.WithAlpha(0.7f), Theme.CardRadius)
        );
        return Kit.Layers(name, reward.Centered().Justified(Align.Center), states.As(out view._slotSelecter))
            .Tall(256)
            .Backed(Theme.Ground, Theme.CardRadius)
            .Tappable()
            .NeverDimmed()
            .As(out view._button)
            .With(view);
    }
}
