/*
 * Builds a three-column recycling grid in a scroll view, with Card as the template and Fill as the
 * action that puts an item's data into a card. It scrolls the grid, times the frames and counts
 * the views held for the 10,000 items.
 */
using Talevo.Engine.Assets;
using Talevo.UI.Lists.Recycling;

namespace Talevo.Benchmarks;

/// <summary>A recycling grid of 10,000 story cards.</summary>
sealed class GridBenchmark : WindowBenchmark
{
    public override void Run()
    {
        using var window = new BenchWindow();
        Builders.Register(typeof(NovelRecycleManager).Assembly);
        var content = new Node("Cards");
        var view = new Node("Grid", content)
            .With(new Box())
            .With(new Clip())
            .Spawn()
            .Attach(new ScrollView { Content = content });
        var grid = new NovelRecycleManager
        {
            layoutMode = NovelRecycleManager.LayoutMode.Grid,
            columns = 3,
            scrollRect = view,
            contentParent = content,
            itemTemplate = Card(),
        };
        view.Node.Attach(grid).Setup(new() { totalDataCount = 10_000, SetupDataAction = Fill });

        var frames = window.Scroll(view, perFrame: 120);
        // Under 19 allows at most 18 views, which is six rows of three.
        Report("Views held for 10,000 items", content.Children.Count, "views", under: 19);
        ReportFrames("Scrolling", frames, under: 8);
    }

    static Node Card() =>
        new(
            "Card",
            new Node("Cover")
                .Fill(new(0, 0, 0, 60))
                .With(new Image { Sprite = BuiltIn.Load<Sprite>("login"), Radius = 24 }),
            new Node("Title").Fill(new(0, 420, 0, 0)).With(new Label { FontSize = 32, MaxLines = 1 })
        );

    /// <summary>
    /// The title is the card's one label, so the search finds it. Indexes start at 0 and the shown
    /// numbers at 1.
    /// </summary>
    static void Fill(Node card, int index) => card.GetInChildren<Label>()!.Text = $"นิยาย|เรื่องที่ {index + 1}";
}
