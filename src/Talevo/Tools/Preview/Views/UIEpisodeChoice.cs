namespace Talevo.Tools.Preview.Views;

/// <summary>The button of one episode on the preview's home, with the price that a reader would pay.</summary>
public sealed class UIEpisodeChoice : Component
{
    public ButtonManager _button = null!;
    public UIText _episodeNameText = null!;
    public Node _cost = null!;
    public PageSelecter _currencyIcon = null!;
    public UIText _costText = null!;

    const float IconSize = 44;

    /// <summary>
    /// A room's price is in diamonds when its list says so, and otherwise in what episodes are read with, tickets; the
    /// icon's pages follow the price's type, 0 and 1.
    /// </summary>
    public static Node Piece()
    {
        var view = new UIEpisodeChoice();
        var cost = Kit.Row(
                "Cost",
                Kit.Caption("Title", "ราคา"),
                Kit.Pages("Currency", Kit.Art("ticket", IconSize, IconSize), Kit.Art("diamond", IconSize, IconSize))
                    .As(out view._currencyIcon),
                Kit.BodyText("Amount").Bold().As(out view._costText)
            )
            .Gap(8)
            .As(out view._cost);
        return Kit.ListRow("Episode", Icons.PlayFilled, "", cost)
            .Part("Title", out view._episodeNameText)
            .Backed(Theme.Surface, Theme.CardRadius)
            .Raised()
            .Tappable()
            .As(out view._button)
            .With(view);
    }

    public void Setup(Param param)
    {
        _button.AddListener(param.onClicked);
        (_episodeNameText.Text, _costText.Text) = (param.episodeName, $"{param.cost.value}");
        _currencyIcon.SetSelectPage((int)param.cost.type);
        _cost.Active = param.cost.value > 0;
    }

    /// <summary>An episode's title and price, and what a tap does.</summary>
    public sealed record Param(string episodeName, Cost cost, Action onClicked);
}
