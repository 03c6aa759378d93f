/*
 * Fills the reward dialog and runs its offer to double the reward. Template builds the node tree
 * and stores its parts in the fields; Setup then fills them for one reward and must come before
 * UpgradeReward, which relies on the page number kept there. Pressing the double button hands the
 * work to the caller's onDouble, which reports back whether it succeeded. The switch to the
 * doubled picture is a separate call to UpgradeReward.
 */
namespace Talevo.Shop.Rewards;

/// <summary>Shows a reward that the server has given, and may offer to double it.</summary>
public sealed class UIRewardReceive : CloseUIEvent
{
    /// <summary>How far the picture of a doubled reward lies behind the plain one.</summary>
    const int DoubledPages = 3;

    /// <summary>Stands for a reward that has no picture of its own.</summary>
    const int GiftPage = 7;

    /// <summary>
    /// The pages follow the list in Template: 0 to 2 are the plain rewards, 3 to 5 the same ones
    /// doubled, 6 the token and 7 the gift.
    /// </summary>
    public PageSelecter _rewardImageSelecter = null!;
    public ButtonManager _closeButton = null!;
    public ButtonManager _doubleButton = null!;
    public PageSelecter _doubleButtonSelecter = null!;
    public UIRichText _headerText = null!;
    public UIRichText _amountText = null!;
    public UIRichText _extraDetailText = null!;
    public Node _diamondDetail = null!;
    public Node _ticketDetail = null!;

    /// <summary>
    /// The number as it was asked for, even when the gift picture stands in for it.
    /// </summary>
    int _selectingPage;

    /// <summary>
    /// Read from the face that the button shows, so there is no second flag to keep in step. Setup
    /// turns it back to false by choosing face 0.
    /// </summary>
    public bool IsDoubled => _doubleButtonSelecter.GetSelectPage() == 1;

    /// <param name="onClose">Runs only for the close button.</param>
    public void Setup(int selectPage, Action? onClose, Config config)
    {
        _selectingPage = selectPage;
        // A reward id can lie outside the pictures: 1 shows the ticket, while 12 or -1 falls back
        // to the gift.
        var known = selectPage >= 0 && selectPage < _rewardImageSelecter.pageList.Count;
        _rewardImageSelecter.SetSelectPage(known ? selectPage : GiftPage);
        _closeButton.AddAndReplaceListener(() => CloseAfter(onClose));
        (_diamondDetail.Active, _ticketDetail.Active) = (config.showDiamondDetail, config.showTicketDetail);
        _doubleButton.Node.Active = config.canDouble;
        // The button is off from the press until the answer: false turns it on for another try,
        // true leaves it off. Were it turned off after the call, an immediate false would be
        // undone and the offer lost.
        _doubleButton.AddAndReplaceListener(() =>
        {
            // First, because the outcome may be known at once.
            _doubleButton.Interatable(false);
            config.onDouble?.Invoke(doubled => _doubleButton.Interatable(!doubled));
        });
        _doubleButtonSelecter.SetSelectPage(0);
        _headerText.SetMessage(config.header);
        _amountText.SetMessage(config.amount ?? "");
        // The extra line is switched off by hand when there is no text, whereas the amount has
        // CollapseWhenEmpty in the template and needs only an empty text.
        _extraDetailText.Node.Active = !string.IsNullOrEmpty(config.extraDetail);
        _extraDetailText.SetMessage(config.extraDetail);
    }

    /// <summary>
    /// Counts on a plain reward, 0 to 2: the ticket at 1 becomes 1 + 3 = 4, its doubled picture.
    /// From 3 on the sum no longer points to a matching picture.
    /// </summary>
    public void UpgradeReward()
    {
        _rewardImageSelecter.SetSelectPage(_selectingPage + DoubledPages);
        _doubleButtonSelecter.SetSelectPage(1);
        _doubleButton.Interatable(false);
    }

    [Template(ResourceLoader.UIFolder + "UIRewardReceive")]
    static Node Template()
    {
        var view = new UIRewardReceive();
        string[] plain = ["reward-diamond", "reward-ticket", "reward-both"];
        // The order is a contract with the constants above. Each doubled picture must stay
        // DoubledPages behind its plain one, and the gift must stay at GiftPage; a new picture in
        // between moves both.
        var pictures = RewardPieces.Pictures(
            "Reward",
            400,
            [.. plain, .. plain.Select(it => it + "-double"), "reward-token", "gift"]
        );
        // The offer must come first and the doubled face second, because Setup selects 0,
        // UpgradeReward selects 1 and IsDoubled compares with 1.
        var doubling = Kit.Pages(
            "Double",
            Face("Offer", Icons.Video, "ดูโฆษณา รับเพิ่ม 2 เท่า")
                .Colored(Theme.OnColor)
                .Shaded(Theme.RewardLight, Theme.Reward, Theme.Pill),
            Face("Doubled", Icons.CheckCircleFilled, "ได้รับ 2 เท่าแล้ว")
                .Colored(Theme.Success)
                .Backed(Theme.SuccessSoft, Theme.Pill)
        );
        // The As calls fill the fields of the view while the tree is being built, before With puts
        // the view on the finished dialog. The doubling node serves twice, as the button and as
        // the selector of its faces.
        return Kit.Dialog(
                out _,
                Kit.Column(
                        "Texts",
                        Kit.Title("Header", "ได้รับรางวัล").As(out view._headerText),
                        Kit.Display("Amount")
                            .Colored(Theme.Reward)
                            .With(new CollapseWhenEmpty())
                            .As(out view._amountText),
                        Kit.Caption("Extra").As(out view._extraDetailText)
                    )
                    .Centered(),
                Kit.Note("Diamond", Icons.DiamondFilled, "เพชร|ใช้|เลือก|ตัวเลือก|พิเศษ|และ|ปลดล็อก|ตอน")
                    .As(out view._diamondDetail),
                Kit.Note("Ticket", Icons.TicketFilled, "ตั๋ว|ใช้|เปิด|อ่าน|ตอน|ถัดไป", Theme.Reward)
                    .As(out view._ticketDetail),
                Kit.ButtonColumn(
                    doubling
                        .Tall(Theme.ButtonHeight)
                        .Tappable(Theme.Pill)
                        .NeverDimmed()
                        .As(out view._doubleButton)
                        .As(out view._doubleButtonSelecter),
                    Kit.PrimaryButton("Close", "ตกลง", out view._closeButton)
                )
            )
            .Illustrated(pictures.As(out view._rewardImageSelecter))
            .With(view);

        static Node Face(string name, Icon icon, string text) =>
            Kit.Row(name, Kit.Icon(icon, 52), Kit.BodyText("Text", text).Bold()).Gap(16).Justified(Align.Center);
    }

    /// <param name="onDouble">Is handed an action by which it tells whether the reward was doubled; if not, the offer stands.</param>
    /// <param name="header">Without one the template's stays.</param>
    public readonly record struct Config(
        bool showDiamondDetail = false,
        bool showTicketDetail = false,
        bool addToQueue = false,
        Action<Action<bool>>? onDouble = null,
        bool canDouble = false,
        string? header = null,
        string? amount = null,
        string? extraDetail = null
    );
}
