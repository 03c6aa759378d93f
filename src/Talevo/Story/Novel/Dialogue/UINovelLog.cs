/*
 * Builds the backlog page and fills it with one NovelLogLine for each string it is given. Setup
 * creates the lines, lays them out and scrolls to the end; closing by button or by the Android
 * back action runs the caller's callback and destroys the page. Each string carries speaker and
 * words joined by NameSeparator, which NovelLogLine.Setup takes apart again.
 */
namespace Talevo.Story.Novel.Dialogue;

/// <summary>The backlog: every line of the room so far, opened at the latest.</summary>
public sealed class UINovelLog : Component
{
    public const string TemplatePath = "NewUI/NovelLog";

    /// <summary>Stands between the speaker and the words of a line.</summary>
    public const string NameSeparator = " : ";

    const string LogTextPath = "NewUI/Template/Novel/NovelLogText";

    public Node logContainer = null!;
    public Button buttonClose = null!;
    public ScrollView scrollRect = null!;
    public Node empty = null!;

    int backQueueIndex = AndroidBackButton.None;

    public void Setup(IReadOnlyList<string> log, Action? onCloseCallback)
    {
        // Joining delegates accepts a null callback, leaving just Destroy. Otherwise the callback
        // runs first, while the page still exists.
        var close = onCloseCallback + Node.Destroy;
        buttonClose.Clicked.Add(close);
        backQueueIndex = AndroidBackButton.AddAction(new(close, RemoveFromQueue: true, Owner: Node));

        empty.Active = log.Count == 0;
        foreach (var line in log)
            Templates.Instantiate<NovelLogLine>(LogTextPath, logContainer).Setup(line);
        // The new lines need their layout before the scroll position is set, as the position is a
        // fraction of the content's height: 1 is the top and 0 the bottom, where the latest line
        // stands.
        Node.LayOut();
        scrollRect.VerticalPosition = 0;
    }

    protected override void OnDestroy() => AndroidBackButton.RemoveAction(backQueueIndex);

    [Template(TemplatePath)]
    static Node Build()
    {
        var view = new UINovelLog();
        var close = Kit.IconButton("Close", Icons.Close).Sounding(SoundFxPlayerEx.ButtonSoundType.Close);
        var lines = Kit.ScrollColumn("Lines")
            .Pad(Theme.PageMargin, 32)
            .Gap(16)
            .As(out view.scrollRect)
            .Part("Content", out view.logContainer);
        return Kit.Page(
                "NovelLog",
                Kit.TitleBar("บทสนทนา|ย้อนหลัง", close.As(out view.buttonClose)),
                lines,
                Kit.EmptyState("Empty", "empty-shelf", "ยัง|ไม่มี|บทสนทนา").Stretched().As(out view.empty)
            )
            .OnLayer(SortingLayer.EndingImage)
            .Animated(Clips.FadeIn)
            .With(view);
    }

    [Template(LogTextPath)]
    static Node Line()
    {
        // Each As call stores a built part in this component's fields, which Setup relies on when
        // it fills the line.
        var line = new NovelLogLine();
        return Kit.Column(
                "NovelLogText",
                Kit.Caption("Name").Bold().Colored(Theme.Primary).Verbatim().As(out line.speaker),
                Kit.BodyText("Text").As(out line.words)
            )
            .Pad(32, 24)
            .Backed(Theme.Surface, Theme.CardRadius)
            .As(out line.card)
            .With(line);
    }
}

/// <summary>One line of the backlog: speech on a card under the speaker's name, narration bare.</summary>
public sealed class NovelLogLine : Component
{
    public Label speaker = null!;
    public WordCut words = null!;
    public Box card = null!;

    public void Setup(string line)
    {
        // The limit of 2 splits at the first separator only, so "Mia : Wait : what" gives "Mia"
        // and "Wait : what". Narration starts with the separator and gives an empty name.
        var parts = line.Split(UINovelLog.NameSeparator, 2);
        speaker.Text = parts[0];
        // The card is the column that also holds the words, so narration disables just its Box and
        // leaves the node active.
        speaker.Node.Active = card.Enabled = parts[0] != "";
        words.SetMessage(parts[^1]);
    }
}
