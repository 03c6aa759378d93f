/*
 * Drives TextField with taps, keys, drags and the clipboard, and checks the text, events and caret
 * that follow. Form builds the fields, and the tests then act through the reader. Order matters,
 * because input goes to the field being edited: a tap begins editing and Tab moves on to the next
 * field. Enter ends the editing of a single-line field but adds a line to a MultiLine one.
 */
namespace Talevo.Tests.UI.Text;

public sealed class TextFieldTests
{
    /// <summary>
    /// MultiLine decides alignment and height here, so callers must set it before the call. The
    /// array comes back as it was given, and fields are found by their place in it.
    /// </summary>
    static TextField[] Form(params TextField[] fields)
    {
        var page = new Node("Form")
            .With(new Box { Color = Color.Rgb(0xEEEEEE) })
            .With(new Stack { Padding = 48, Spacing = 24 });
        foreach (var field in fields)
        {
            field.Label = new() { Alignment = field.MultiLine ? TextAlignment.TopLeft : TextAlignment.Left };
            field.Placeholder = new() { Text = "พิมพ์ที่นี่" };
            page.Add(
                new Node(
                    "Field",
                    new Node("Hint").Fill(24).With(field.Placeholder),
                    new Node("Text").Fill(24).With(field.Label)
                )
                {
                    Height = field.MultiLine ? 170 : 120,
                }
                    .With(new Box())
                    .With(field)
            );
        }
        // Laid out at once, so a test can read rectangles and measure before the first step.
        page.Spawn().LayOut();
        return fields;
    }

    [Fact]
    public void Typing_is_reported_and_Enter_ends_it() =>
        Journey.InProcess(reader =>
        {
            var field = Form(new TextField { CharacterLimit = 9 })[0];
            List<string> events = [];
            field.Changed.Add(text => events.Add("changed " + text));
            field.EditEnded.Add(_ => events.Add("ended"));
            field.Submitted.Add(_ => events.Add("submitted"));
            reader.Tap(field).Type("<b>ก|");
            // Tags and bars that the user types are shown as they are, unlike in a plain Label.
            Assert.Equal(("<b>ก|", false), (field.Label.Characters, field.Placeholder!.Enabled));
            Assert.NotNull(reader.Host.TextInput);

            reader.Host.Clipboard = "a\r\nbcd";
            events.Clear();
            // The field holds five characters of its nine. The pasted line break turns into one
            // space, giving "a bcd", of which only "a bc" fits. The x typed after Enter must raise
            // no event, as editing is over by then.
            reader.Press(Key.V, control: true).Press(Key.Enter).Host.Type("x");
            Assert.Equal(["changed <b>ก|a bc", "ended", "submitted"], events);
            Assert.Null(reader.Host.TextInput);
        });

    [Fact]
    public void A_masked_text_cannot_be_copied_and_a_read_only_one_cannot_be_cut() =>
        Journey.InProcess(reader =>
        {
            var fields = Form(new() { Masked = true, Text = "ลับ" }, new() { ReadOnly = true, Text = "code" });
            reader.Tap(fields[0]).Press(Key.A, control: true).Press(Key.C, control: true);
            Assert.Equal(("•••", ""), (fields[0].Label.Text, reader.Host.Clipboard));
            // Cutting from the read-only field still copies its text, but neither the cut nor the
            // typed x changes it.
            reader.Press(Key.Tab).Press(Key.A, control: true).Press(Key.X, control: true).Type("x");
            Assert.Equal(("code", "code"), (fields[1].Text, reader.Host.Clipboard));
        });

    [Fact]
    public void A_listener_can_rewrite_what_was_typed() =>
        Journey.InProcess(reader =>
        {
            var field = Form(new TextField())[0];
            // The text is replaced while the change is being reported. The caret has to stay
            // behind the new letter, or the b would land in front of the A.
            field.Changed.Add(text => field.Text = text.ToUpperInvariant());
            reader.Tap(field).Type("a").Type("b");
            Assert.Equal(("AB", 2), (field.Label.Text, field.Caret));
        });

    [Fact]
    public void The_mouse_selects_and_the_arrows_move_between_lines() =>
        Journey.InProcess(reader =>
        {
            var fields = Form(new() { Text = "หนึ่ง สอง" }, new() { MultiLine = true });
            var line = fields[0].Label.Node.ScreenRect;
            // The drag runs from the middle of the field back to the end of the first word, so the
            // second word is selected and then replaced by the typing.
            reader
                .Drag(line.Center, line.Center with { X = line.Min.X + fields[0].Label.Measure("หนึ่ง ") })
                .Screenshot("text/selection")
                .Type("สาม");
            Assert.Equal("หนึ่ง สาม", fields[0].Text);

            // Up goes from the end of "cc" to the line of "bb" and Home to its start, which is
            // where the x goes in.
            reader
                .Tap(fields[1])
                .Type("aa")
                .Press(Key.Enter)
                .Type("bb")
                .Press(Key.Enter)
                .Type("cc")
                .Press(Key.Up)
                .Press(Key.Home)
                .Type("x");
            Assert.Equal("aa\nxbb\ncc", fields[1].Text);
            // The same overlong text is drawn twice, before and after editing begins, for the eye
            // only; nothing is asserted on it.
            fields[0].Text = string.Concat(Enumerable.Repeat("ยาวมาก ", 20)) + "จบ";
            reader.Screenshot("text/lines", after: 0.1);
            fields[0].BeginEditing();
            reader.Screenshot("text/scrolled", after: 0.1);
        });
}
