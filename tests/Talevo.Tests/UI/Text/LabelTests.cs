/*
 * Pins how Label hides marks and tags, wraps, shrinks, finds links and copes with odd input. Most
 * tests spawn a label through Show inside a Journey world, change a property and read the result
 * back at once, without a step between. Wrapping widths are multiples of the label's own Measure,
 * so they hold whatever the font's exact widths are. Two tests compare whole captures instead, and
 * the last one leaves a sheet to be looked at.
 */
namespace Talevo.Tests.UI.Text;

public sealed class LabelTests
{
    const string Sample = "น้ำที่ป่าญี่ปุ่น ผู้ใหญ่ กตัญญู ฟ้าฝั่งนี้ Abc 12? 💖";
    const string Prose =
        "วันนี้|ฝน|ตก|หนัก|มาก|จน|ถนน|หน้า|บ้าน|กลาย|เป็น|ลำธาร ฉัน|จึง|นั่ง|อ่าน|นิยาย|อยู่|ริม|หน้าต่าง|ทั้ง|บ่าย|โดย|ไม่|ได้|ลุก|ไป|ไหน|เลย";

    /// <summary>
    /// Call it only inside Journey.InProcess, since it spawns into the running world. The size is
    /// fixed here, so a test that is about wrapping sets its own width afterwards.
    /// </summary>
    static Label Show(Label label, float width = 1000, float height = 100) =>
        new Node("Label") { Size = new(width, height) }
            .With(label)
            .Spawn()
            .Require<Label>();

    /// <summary>
    /// Needs no world, as Characters is read from a label that was never spawned. In the first case
    /// the bar vanishes while the \r\n and the &lt;br&gt; become one line feed each. In the second
    /// the closers do not match their openers and are hidden all the same; in the third nothing is
    /// a known tag, so each bracket stays.
    /// </summary>
    [Theory]
    [InlineData("ก|ข\r\nค<br>ง", "กข\nค\nง")]
    [InlineData("<color=red><b>ก</color>ข</i>", "กข")]
    [InlineData("<Int value> a<b 3>2 <", "<Int value> a<b 3>2 <")]
    public void Marks_and_known_tags_are_hidden_and_all_else_is_kept(string text, string shown) =>
        Assert.Equal(shown, new Label { Text = text }.Characters);

    [Fact]
    public void A_text_wraps_at_its_marks_and_can_be_limited_or_shrunk() =>
        Journey.InProcess(_ =>
        {
            var label = Show(new() { Text = "สวัสดี|สวัสดี|สวัสดี", FontSize = 40 });
            // One word fits in 1.9 word widths and two do not, so three words take three lines.
            // The expected height of 180 is then 60 a line at font size 40.
            label.Node.Width = label.Measure("สวัสดี") * 1.9f;
            Assert.Equal((3, 180), (label.LineCount, label.PreferredHeight));
            label.MaxLines = 2;
            Assert.Equal((2, true), (label.LineCount, label.IsTruncated));
            // The limit of two lines still holds; the text now has to shrink until all three words
            // fit in it.
            label.BestFit = true;
            Assert.False(label.IsTruncated);
        });

    [Fact]
    public void A_phrase_without_marks_is_cut_between_its_words() =>
        Journey.InProcess(_ =>
        {
            // Cut anywhere else, the words would share lines and need fewer.
            var label = Show(new() { Text = string.Concat(Enumerable.Repeat("บรรทัด", 8)) });
            // Room for one word but not for two, so eight words must take eight lines.
            label.Node.Width = label.Measure("บรรทัด") * 1.8f;
            Assert.Equal(8, label.LineCount);
        });

    [Fact]
    public void A_link_is_hit_only_over_its_own_text() =>
        Journey.InProcess(_ =>
        {
            var label = Show(new() { Text = "อ่าน <link=\"terms\">ข้อตกลง</link> ก่อน" });
            // The point where the link begins: the label's left edge plus the width of the text
            // before it, at half height.
            var start = label.Node.ScreenRect.Center with { X = label.Node.ScreenRect.Min.X + label.Measure("อ่าน ") };
            Assert.Equal("terms", label.LinkAt(start + new Vector2(10, 0)));
            Assert.Null(label.LinkAt(start - new Vector2(10, 0)));
            // Show makes the label 100 high, so 45 from the middle is still inside its box but off
            // the line of text.
            Assert.Null(label.LinkAt(start + new Vector2(10, 45)));
        });

    [Fact]
    public void Hostile_texts_are_drawn_without_an_error() =>
        Journey.InProcess(reader =>
        {
            new Node("Page").With(new Box()).Spawn();
            var label = Show(new() { Ellipsis = true });
            // Taken while the label is still empty. Each text below must change this picture, so
            // one that is silently dropped fails just like one that throws.
            var blank = reader.World.CapturePng();
            foreach (
                var text in new[]
                {
                    "<color=#zz><size=1e30>ก</b><",
                    "\uD83D",
                    "่้ั",
                    new('ก', 60_000),
                    "a\n\n\n",
                    "\n\n\nb",
                }
            )
            {
                label.Text = text;
                Assert.NotEqual(blank, reader.World.CapturePng());
            }
        });

    [Fact]
    public void Typing_out_shows_a_consonant_with_its_marks() =>
        Journey.InProcess(reader =>
        {
            new Node("Page").With(new Box()).Spawn();
            var label = Show(new() { Text = "ที่" });
            var firstLetter = reader.World.CapturePng();
            // The first typing step must hold the consonant with both its marks, and the empty tag
            // pair before it must leave no trace, or the two pictures differ.
            label.Text = TextHelper.SplitRichText("<b></b>ที่|นี่")[0];
            Assert.Equal(firstLetter, reader.World.CapturePng());
        });

    [Fact]
    public void Every_look_is_drawn_on_one_sheet() =>
        Journey.InProcess(reader =>
        {
            // The prose comes with its marks and without them, and twice held to a single line:
            // once cut off there and once shrunk by BestFit.
            Label[] labels =
            [
                new() { Text = Sample, FontSize = 44 },
                new()
                {
                    Text = Sample,
                    FontSize = 44,
                    Font = Font.SansBold,
                },
                new()
                {
                    Text = Sample,
                    FontSize = 44,
                    Font = Font.Serif,
                },
                new()
                {
                    Text = Sample,
                    Font = Font.Mono,
                    FontSize = 32,
                },
                new()
                {
                    Text =
                        "<b>หนา</b> <i>เอียง</i> <u>ขีดเส้น</u> <s>฿99</s> <color=#F0628F>ชมพู <size=68>ใหญ่</size></color> 👩‍❤️‍👨",
                },
                new()
                {
                    Text = Prose,
                    Alignment = TextAlignment.Justified,
                    FontSize = 52,
                },
                new()
                {
                    Text = Prose.Replace("|", ""),
                    Alignment = TextAlignment.Center,
                    FontSize = 52,
                },
                new()
                {
                    Text = Prose,
                    Alignment = TextAlignment.Right,
                    MaxLines = 1,
                },
                new()
                {
                    Text = Prose,
                    BestFit = true,
                    MaxLines = 1,
                },
            ];
            new Node("Sheet", [.. labels.Select(it => new Node("Line").With(it))])
                .With(new Box())
                .With(new Stack { Padding = 48, Spacing = 24 })
                .Spawn();
            reader.Sees(Sample).Screenshot("text/looks");
        });
}
