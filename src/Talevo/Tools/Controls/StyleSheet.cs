using System.Collections.Frozen;
using Talevo.Tools.Controls.Gestures;
using static Talevo.Tools.Controls.ConsoleTheme;

namespace Talevo.Tools.Controls;

/// <summary>What each style class does to a node; a class that stands for a state also says how it is undone.</summary>
public static class StyleSheet
{
    public const string Label = "qor-label";
    public const string Selectable = "qor-selectable";
    public const string Window = "qor-window";
    public const string Header = "qor-window-header";
    public const string Title = "qor-window-title";
    public const string HeaderButtons = "qor-window-header-button-container";
    public const string HeaderButton = "qor-window-close-button";
    public const string Container = "qor-window-container";
    public const string StateButtonActiveClass = "state-button--active";
    public const string SelectedRow = "list-row--selected";

    // Only the title bar is rounded: without a graphics card, a large rounded fill is the dearest part of a frame.
    static readonly Corners Roof = new(Theme.SmallRadius, Theme.SmallRadius, 0, 0);

    static readonly IReadOnlyDictionary<string, Rule> Rules = new Dictionary<string, Rule>(
        ResizeEdge.All.Select(edge => KeyValuePair.Create(edge.HandleClass, Handle(edge.Side)))
    )
    {
        [Label] = new(it => it.Colored(Text).TextSize(TextSize)),
        [Selectable] = new(it =>
            it.Pad(16, 0)
                .Tall(TabHeight)
                .TextSize(SmallSize)
                .Backed(Bar.WithAlpha(0.9f), Theme.Pill)
                .Outlined(Theme.Accent, Hairline)
        ),
        // The body overlaps the title bar a little, or the app would show through the seam.
        [Window] = new(it => it.Backed(Color.Clear, Roof).Outlined(Line, Hairline).Pad(Hairline).Gap(-Hairline)),
        [Header] = new(it => it.Backed(Bar, Roof).Pad(RowPadding, 0, Gap, 0).Gap(Gap).Tall(88)),
        [Title] = new(it => it.TextSize(NameSize).Bold().Lines(1).Flex()),
        [HeaderButtons] = new(it => it.Gap(8).Set<Stack>(row => row.Reverse = true)),
        [HeaderButton] = new(it => it.Sized(72, 60).Pad(0)),
        [Container] = new(it => it.Flex().Backed(Ground).Clipped()),
        [StateButtonActiveClass] = new(it => it.Backed(Theme.PrimaryDark), it => it.Backed(ConsoleTheme.Control)),
        [SelectedRow] = new(it => it.Backed(Selection), it => it.Backed(Color.Clear)),
        [ResizeEdge.VerticalCursor] = Pointing(Cursor.ResizeVertical),
        [ResizeEdge.HorizontalCursor] = Pointing(Cursor.ResizeHorizontal),
        [ResizeEdge.UpLeftCursor] = Pointing(Cursor.ResizeUpLeft),
        [ResizeEdge.UpRightCursor] = Pointing(Cursor.ResizeUpRight),
    }.ToFrozenDictionary();

    internal static void Apply(Node node, string name, bool on) =>
        (on ? Rules[name].On : Rules[name].Off)?.Invoke(node);

    static Rule Pointing(Cursor cursor) => new(it => it.Require<PressBehaviour>().Cursor = cursor);

    /// <summary>A strip, or a square at a corner, that straddles the window's outline.</summary>
    static Rule Handle(Vector2 side)
    {
        var point = (side with { Y = -side.Y } + Vector2.One) / 2;
        var reach = (Vector2.One - Vector2.Abs(side)) / 2;
        var size = Vector2.Abs(side) * (reach == Vector2.Zero ? 2 * HandleWidth : HandleWidth);
        return new(
            it => (it.Active, it.Stretched().Anchor(point - reach, point + reach).SizeDelta) = (true, size),
            it => it.Active = false
        );
    }

    sealed record Rule(Action<Node> On, Action<Node>? Off = null);
}
