/*
 * Shows the story's two balances with their pictures, units and info buttons. Setup fills
 * everything at once, and the setters can then update a single amount or picture. Setup also
 * passes the picture setters to the loader as callbacks, so a picture may arrive after the rest is
 * shown.
 */
namespace Talevo.Home.StoryPage.Widgets;

/// <summary>The diamonds and tickets that are good for this story only.</summary>
public sealed class UIStoryCurrency : Component
{
    public Image _diamondImage = null!;
    public UIText _diamondAmountText = null!;
    public UIText _diamondUnitText = null!;
    public ButtonManager _diamondInfo = null!;
    public Image _ticketImage = null!;
    public UIText _ticketAmountText = null!;
    public UIText _ticketUnitText = null!;

    /// <summary>The whole of the tickets' half.</summary>
    public ButtonManager _ticketInfo = null!;

    public void Setup(SetupParam param)
    {
        SetDiamondValue(param.DiamondAmount);
        SetTicketValue(param.TicketAmount);
        // Only the tickets can be hidden; their texts and picture are still kept up to date.
        _ticketInfo.Node.Active = param.ShowTicket;
        param.LoadCurrencyImage("ticket", SetTicketImage);
        param.LoadCurrencyImage("diamond", SetDiamondImage);
        // An empty unit falls back to the built-in Thai wording, so the caption is never blank for
        // that reason.
        _diamondUnitText.Text = param.DiamondUnit == "" ? "เพชรสำหรับเรื่องนี้" : param.DiamondUnit;
        _ticketUnitText.Text = param.TicketUnit == "" ? "ตั๊วสำหรับเรื่องนี้" : param.TicketUnit;
        _diamondInfo.AddAndReplaceListener(param.OnDiamondInfo);
        _ticketInfo.AddAndReplaceListener(param.OnTicketInfo);
    }

    public void SetDiamondValue(long value) => _diamondAmountText.Text = $"{value}";

    public void SetTicketValue(long value) => _ticketAmountText.Text = $"{value}";

    /// <summary>
    /// A loader that has no picture can hand over null, and the built-in diamond is shown instead.
    /// </summary>
    public void SetDiamondImage(Sprite? picture) => _diamondImage.Sprite = picture ?? BuiltIn.Load<Sprite>("diamond");

    public void SetTicketImage(Sprite? picture) => _ticketImage.Sprite = picture ?? BuiltIn.Load<Sprite>("ticket");

    public sealed record SetupParam(
        long DiamondAmount,
        string DiamondUnit,
        Action OnDiamondInfo,
        bool ShowTicket,
        long TicketAmount,
        string TicketUnit,
        Action OnTicketInfo,
        Action<string, Action<Sprite?>> LoadCurrencyImage
    );
}
