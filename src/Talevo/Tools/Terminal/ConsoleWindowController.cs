using Talevo.Tools.Commands;
using Talevo.Tools.Controls;
using Talevo.Tools.Controls.Gestures;
using Talevo.Tools.Terminal.Browser;
using Talevo.Tools.Terminal.Logs;

namespace Talevo.Tools.Terminal;

/// <summary>Runs the console's window: the log with its filters and detail, the command line, and the ways to the dialogs.</summary>
public sealed class ConsoleWindowController : Component
{
    const int HistoryCapacity = 100;
    const int ScrollDelayFrames = 5;

    readonly LogCollector collector = LogCollector.Instance;
    Window window = null!;
    VirtualList list = null!;
    ConsoleInputHistory history = null!;
    LogCollector.LogData? selected;
    Routine? pendingScroll;
    bool autoScroll = true;

    public static void SubmitCommand(string line) => CommandManager.Instance.ExcuteCommand(line);

    protected override void OnCreate()
    {
        window = Node.Element<Window>("window");
        window.Closed.Add(() => ConsoleWindow.Active = false);
        SetUpHeader();
        SetUpLog();
        SetUpCommandLine();
    }

    protected override void OnEnable()
    {
        collector.LogUpdated += UpdateList;
        list.Refresh();
        ScrollToEnd();
    }

    protected override void OnDisable() => collector.LogUpdated -= UpdateList;

    void SetUpHeader()
    {
        var fullSize = ConsoleKit.IconButton("full-size-button", Icons.Maximise);
        window.AddHeaderButton(fullSize);
        window.AddHeaderButton(ConsoleKit.IconButton("option-button", Icons.Settings));
        window.SizeChanged += ShowSize;
        window.SizeChanged += UpdateList;
        Node.OnClick("full-size-button", SwitchSize);
        OpenInsteadBy("option-button", back => ConsoleButton.Instance.AutoOpen.ShowOption(Node, back));

        void ShowSize() =>
            fullSize.Element<Image>("Icon").Sprite = (window.IsFullSize ? Icons.Restore : Icons.Maximise).Sprite;

        void SwitchSize()
        {
            if (window.IsFullSize)
                (window.Node.Size, window.Node.Translation) = (Node.Size / 2, Node.Size / 4);
            else
                window.SetFullSize();
            ShowSize();
            UpdateList();
        }
    }

    void SetUpLog()
    {
        list = Node.Element<VirtualList>("log");
        list.Bind(collector.Logs, LogRow.Height, LogRow.Make, BindRow);
        list.Chosen.Add(index => ShowDetail(collector.Logs[index]));
        Node.Element<Window>("detail-window").Closed.Add(() => SwitchToDetail(false));

        AddFilter("log-button", LogCollector.Filter.Log);
        AddFilter("warning-button", LogCollector.Filter.Warning);
        AddFilter("error-button", LogCollector.Filter.Error);
        AddSwitch("autoscroll-button", () => autoScroll, () => autoScroll = !autoScroll);
        Node.OnClick("copy-button", () => CopySelected(stackTrace: false));
        Node.OnClick("copyall-button", () => CopySelected(stackTrace: true));
    }

    void SetUpCommandLine()
    {
        history = Node.Element("input").Attach(new ConsoleInputHistory(HistoryCapacity));
        history.SubmitInput += SubmitCommand;
        Node.OnClick("send-button", history.Submit);
        OpenInsteadBy("command-button", back => CommandController.CreateCommand(Node, history, back));
        OpenInsteadBy(
            "history-button",
            back =>
                ConsoleInputHistoryDialog.Show(
                    Node,
                    history.History,
                    history.Submit,
                    line => history.textField.Text = line,
                    back
                )
        );
    }

    /// <summary>Has a button hide the window for a dialog, which is given the way back.</summary>
    void OpenInsteadBy(string button, Action<Action> open) =>
        Node.OnClick(
            button,
            () =>
            {
                window.Node.Active = false;
                open(() => window.Node.Active = true);
            }
        );

    void AddFilter(string button, LogCollector.Filter flag) =>
        AddSwitch(button, () => collector.LogsFilter.HasFlag(flag), () => collector.LogsFilter ^= flag);

    void AddSwitch(string button, Func<bool> isOn, Action flip)
    {
        Node.OnClick(button, flip + Show);
        Show();

        void Show() => Node.Element(button).SetClass(StyleSheet.StateButtonActiveClass, isOn());
    }

    void BindRow(Node row, LogCollector.LogData entry)
    {
        LogRow.Bind(row, entry);
        row.SetClass(StyleSheet.SelectedRow, ReferenceEquals(entry, selected));
    }

    void ShowDetail(LogCollector.LogData entry)
    {
        LogRow.Write(Node.Element<Label>("detail-label"), entry.GetMessage(stackTrace: true), entry.Type);
        SwitchToDetail(true);
        Node.Element<ScrollView>("detail").VerticalPosition = 1;
        selected = entry;
        list.Refresh();
    }

    void SwitchToDetail(bool shown)
    {
        var detail = Node.Element("detail-window");
        window.Node.Active = !shown;
        detail.Active = Node.Element("detail-background").Active = shown;
        detail.BringToFront();
    }

    void CopySelected(bool stackTrace)
    {
        if (selected is not null)
            Clipboard.SetText(selected.GetMessage(stackTrace));
    }

    void UpdateList()
    {
        list.Refresh();
        if (autoScroll)
            ScrollToEnd();
    }

    /// <summary>A burst of entries shares one scroll.</summary>
    void ScrollToEnd()
    {
        if (pendingScroll is not { IsDone: false })
            pendingScroll = StartRoutine(Delayed());

        IEnumerator<Wait> Delayed()
        {
            for (var frame = 0; frame < ScrollDelayFrames; frame++)
                yield return Wait.EndOfFrame;
            list.ScrollToEnd();
        }
    }
}
