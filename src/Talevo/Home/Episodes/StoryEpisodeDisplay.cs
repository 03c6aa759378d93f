/*
 * Shows one episode's title, price and reading status, with a tap handed to the caller. The status
 * decides the colour, the mark and, together with the cost, whether a price shows.
 */
namespace Talevo.Home.Episodes;

/// <summary>One row of an episode index.</summary>
public sealed class StoryEpisodeDisplay : Component
{
    public UIText _title = null!;
    public Node _costField = null!;
    public UIText _costText = null!;
    public Node _underlineObj = null!;
    public ButtonManager _button = null!;

    /// <summary>One mark for each <see cref="Status"/>.</summary>
    public PageSelecter _statusMark = null!;

    /// <summary>
    /// The numbers of these values are the page numbers of _statusMark, so a new or moved value
    /// needs its icon in the same place in EpisodeTemplates.
    /// </summary>
    public enum Status
    {
        NOT_READ,
        CURRENT,
        READ,
    }

    public void Setup(string title, int cost, Status status, Action? onClicked, bool showUnderline)
    {
        _button.AddAndReplaceListener(onClicked);
        // A read episode shows no price even if it has a cost: 5 shows for NOT_READ and CURRENT
        // but not for READ.
        _costField.Active = status != Status.READ && cost > 0;
        (_title.Text, _costText.Text) = (title, $"{cost}");
        _title.Color = _costText.Color = ColorOf(status);
        _statusMark.SetSelectPage((int)status);
        SetEnableUnderline(showUnderline);
    }

    public void SetEnableUnderline(bool enable) => _underlineObj.Active = enable;

    static Color ColorOf(Status status) =>
        status switch
        {
            Status.CURRENT => Color.Rgb(0x0194BC),
            Status.READ => Color.Rgb(0x6A6A6A),
            _ => Color.Rgb(0x242424),
        };
}
