/*
 * Checks where justified lines gain room and when they are left alone. Lay sets a text in which |
 * marks a word boundary, Gaps measures the room added between neighbouring clusters, and Describe
 * sums a line up in the words that the test data use. Widths are taken as a share of the text's
 * natural width, so the cases don't hang on one font's measures.
 */
using Talevo.Engine.Text;
using Talevo.Engine.Text.Shaping;

namespace Talevo.Engine.Tests.Text;

/// <summary>How a justified text takes up its lines' spare room.</summary>
public sealed class JustificationTests : WorldTest
{
    const float Size = 40;

    [Theory]
    [InlineData("ฝน|ตก|หนัก|มาก จน|ถนน|หน้า|บ้าน|กลาย|เป็น|ลำธาร ไหล|ผ่าน", 0.7f, "justified|as set")]
    [InlineData("น้ำที่|ป่า|ญี่ปุ่น ผู้ใหญ่|กตัญญู ฟ้า|ฝั่ง|นี้ Abc 12? 💖", 0.8f, "justified|as set")]
    [InlineData("ลำธาร|ลำธาร|ลำธาร|ลำธาร", 0.72f, "as set|as set")]
    [InlineData("ลำธาร\nลำธาร", 1, "as set|as set")]
    public void Lines_widen_only_between_words_and_never_too_far(string text, float share, string lines)
    {
        var natural = Lay(text, 1e6f).Lines.Sum(line => Width(line));
        var width = natural * share;
        var layout = Lay(text, width);

        Assert.Equal(lines.Split('|'), layout.Lines.Select(line => Describe(line, width)));
        foreach (var line in layout.Lines)
        {
            var gaps = Gaps(line);
            Assert.All(gaps.Where(gap => !gap.AtWord && !gap.AtSpace), gap => Assert.Equal(0, gap.Width, 0.01));
            // Without a word gap the default tuple gives 0, and the checks inside are skipped.
            if (gaps.FirstOrDefault(gap => gap.AtWord).Width is > 0 and var word)
            {
                Assert.All(gaps.Where(gap => gap.AtWord), gap => Assert.Equal(word, gap.Width, 0.01));
                // A space takes three times the room of a bare word boundary, which itself gets at
                // most 0.15 × 40 = 6.
                Assert.All(gaps.Where(gap => gap.AtSpace), gap => Assert.Equal(3 * word, gap.Width, 0.01));
                Assert.InRange(word, 0, 0.15f * Size);
            }
        }
    }

    [Fact]
    public void A_thai_phrase_without_marks_widens_between_the_words_of_the_dictionary()
    {
        const string text = "ฝนตกหนักมากจนถนนหน้าบ้านกลายเป็นลำธารไหลผ่านหน้าต่าง";
        if (ThaiDictionary.WordStarts(text).Length == 0)
            Assert.Skip("This system has no Thai dictionary.");
        // The first line holds the same words with a little room to spare.
        var natural = Lay(text, 1e6f).Lines.Sum(line => Width(line));
        var width = Width(Lay(text, natural * 0.7f).Lines[0]) + 0.5f * Size;

        var line = Lay(text, width).Lines[0];

        Assert.Equal("justified", Describe(line, width));
        Assert.InRange(Gaps(line).Count(gap => gap.Width > 0), 3, 20);
    }

    static TextLayout Lay(string text, float width) =>
        new(
            new(text, new(Font.Sans, Size, FontStyle.Normal, Markup: true, BreakMarks: true)),
            new(width, 1000, TextAlignment.Justified, Wrap: true, Ellipsis: false, MaxLines: 0, LineHeight: 1.5f)
        );

    /// <summary>
    /// Trailing spaces don't count, and a line without ink is 0 wide.
    /// </summary>
    static float Width(Line line) =>
        line.Cells.Where(cell => !cell.Cluster.IsSpace).Select(cell => cell.Right).DefaultIfEmpty(0).Max();

    /// <summary>
    /// The full width is tested first, so a line that happens to fill it counts as justified even
    /// if nothing was widened.
    /// </summary>
    static string Describe(Line line, float width) =>
        Math.Abs(Width(line) - width) < 0.5f ? "justified"
        : Gaps(line).All(gap => gap.Width < 0.01f) ? "as set"
        : "stretched short";

    /// <summary>The room added before each cluster, and whether a word or a space precedes it.</summary>
    static List<(float Width, bool AtWord, bool AtSpace)> Gaps(Line line)
    {
        var cells = line.Cells;
        // The line must hold some ink, or ink[0] throws. Spaces before the first and after the
        // last visible cluster are left out.
        var ink = cells
            .Select((cell, i) => (cell, i))
            .Where(it => !it.cell.Cluster.IsSpace)
            .Select(it => it.i)
            .ToList();
        return
        [
            .. Enumerable
                .Range(ink[0] + 1, ink[^1] - ink[0])
                .Select(i =>
                    (
                        cells[i].X - cells[i - 1].Right,
                        cells[i].Cluster.StartsWord && !cells[i - 1].Cluster.IsSpace && !cells[i].Cluster.IsSpace,
                        cells[i - 1].Cluster.IsSpace
                    )
                ),
        ];
    }
}
