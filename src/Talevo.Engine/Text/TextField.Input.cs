/*
 * Translates presses, drags, typed text and keys into new TextEditor values and hands them to
 * Apply, which drops changes of text while the field is read-only. Typed and pasted text and line
 * breaks go through Inserting, so cleaning, limit and filter hold for each of them. Keys that end
 * editing, change field or use the clipboard are handled in OnKey; the rest are looked up in
 * Edited.
 */
using Talevo.Engine.Hosting;

namespace Talevo.Engine.Text;

public partial class TextField : IPressHandler, IDragHandler, IHoverHandler, IKeyHandler
{
    const double DoubleClickTime = 0.35;

    /// <summary>
    /// Negative infinity keeps the first press from counting as the second of a pair.
    /// </summary>
    double lastPress = double.NegativeInfinity;

    Cursor IHoverHandler.Cursor => CanFocus ? Cursor.Text : Cursor.Arrow;

    static IHost Host => World.Current.Host;

    void IPressHandler.OnPress(PointerEvent e)
    {
        if (!IsEditing || e.Button != PointerButton.Left)
            return;
        var pointed = Editor.MoveTo(View.CharacterAt(e.Position));
        // Compares with the caret left by the previous press, so this must run before Apply moves
        // it.
        var isDouble = Time.Real - lastPress < DoubleClickTime && pointed.Caret == Caret;
        lastPress = Time.Real;
        Apply(
            !isDouble ? pointed
            : Masked ? pointed.SelectAll()
            : pointed.SelectWord()
        );
    }

    // Dragging up or down over a one-line field scrolls the page that it lies on.
    bool IDragHandler.WantsDrag(PointerEvent e) => IsEditing && (MultiLine || e.Direction == Axis.Horizontal);

    void IDragHandler.OnDrag(PointerEvent e) => Apply(Editor.MoveTo(View.CharacterAt(e.Position), extend: true));

    void IKeyHandler.OnText(string text) => Apply(Inserting(text));

    bool IKeyHandler.OnKey(KeyEvent e)
    {
        switch (e.Key)
        {
            case Key.Escape:
                EndEditing();
                return true;
            case Key.Enter when !MultiLine:
                EndEditing();
                Submitted.Invoke(Text);
                return true;
            case Key.Tab when Node.Get<FocusLinks>() is null:
                EditNeighbour(e.Shift ? -1 : 1);
                return true;
            // Without a selection, or when masked, these keys fall through to Edited, which
            // returns the editor unchanged, so they still count as handled. In a read-only field a
            // cut copies, but Apply drops the removal.
            case Key.C or Key.X when e.Control && Editor.HasSelection && !Masked:
                Host.Clipboard = Editor.Selection;
                Apply(e.Key == Key.X ? Editor.Insert("") : Editor);
                return true;
            default:
                // Null means that the field has no use for the key, and false reports it as
                // unhandled.
                if (Edited(e) is not { } edited)
                    return false;
                Apply(edited);
                return true;
        }
    }

    TextEditor? Edited(KeyEvent e) =>
        e.Key switch
        {
            Key.Enter => Inserting("\n"),
            Key.Backspace => Editor.Backspace(e.Control),
            Key.Delete => Editor.Delete(e.Control),
            Key.Left => Editor.MoveLeft(e.Shift, e.Control),
            Key.Right => Editor.MoveRight(e.Shift, e.Control),
            Key.Up or Key.Down when MultiLine => Editor.MoveTo(
                View.CharacterBelow(Caret, e.Key == Key.Up ? -1 : 1),
                e.Shift
            ),
            Key.Home => Editor.MoveTo(e.Control ? 0 : View.EdgeOfLine(Caret, end: false), e.Shift),
            Key.End => Editor.MoveTo(e.Control ? Text.Length : View.EdgeOfLine(Caret, end: true), e.Shift),
            Key.A when e.Control => Editor.SelectAll(),
            Key.V when e.Control => Inserting(MultiLine ? Host.Clipboard : Host.Clipboard.Trim('\r', '\n')),
            // These arrive as text too, and must not also act as keys elsewhere.
            Key.Space or Key.A or Key.C or Key.V or Key.X => Editor,
            _ => null,
        };

    TextEditor Inserting(string text) => Editor.Insert(Clean(text), CharacterLimit, Filter);

    void EditNeighbour(int direction)
    {
        // This field stays in the list whatever its state, so that IndexOf can find it.
        var fields = Node
            .Root.AllInChildren<TextField>()
            .Where(it => it == this || it is { IsRunning: true, CanFocus: true })
            .ToList();
        // Adding the count keeps the index from going negative: of three fields, going back from
        // the first gives (0 - 1 + 3) % 3 = 2, the last.
        fields[(fields.IndexOf(this) + direction + fields.Count) % fields.Count].BeginEditing();
    }
}
