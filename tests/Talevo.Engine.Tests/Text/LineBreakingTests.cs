using Talevo.Engine.Text;
using Talevo.Engine.Text.Shaping;

namespace Talevo.Engine.Tests.Text;

/// <summary>Where a text that is wider than its line is broken.</summary>
public sealed class LineBreakingTests : WorldTest
{
    // The line is as wide as the text before the "^", so that the first line is full just there.
    [Theory]
    [InlineData(
        "/home/reader/.local/share/talevo/sandbox/sandbox.d^b",
        "/home/reader/.local/share/talevo/sandbox/|sandbox.db"
    )]
    [InlineData("ไฟล์|อยู่|ที่ /tmp/talevo/sand^box.db", "ไฟล์อยู่ที่ /tmp/talevo/|sandbox.db")]
    [InlineData(@"C:\Users\reader\App^Data\x.db", @"C:\Users\reader\|AppData\x.db")]
    [InlineData(
        "https://talevo.example/stories/moonlight?epi^sode=12&from=home",
        "https://talevo.example/stories/|moonlight?episode=12&from=home"
    )]
    // Inside a name, a hyphen, an underscore or a sign of a query will do where a slash would leave the line half empty.
    [InlineData("/tmp/long-folder-name/with-its-o^wn", "/tmp/long-folder-name/|with-its-own")]
    [InlineData("/tmp/a-rather-long-folder-na^me", "/tmp/a-rather-long-folder-|name")]
    [InlineData("https://t.co/?id=123456&page=2&from=ho^me", "https://t.co/?id=123456&page=2&from=|home")]
    [InlineData("a_long-file_na^me.txt", "a_long-file_|name.txt")]
    // A separator that starts a run, or stands before another, is no place to break.
    [InlineData("เปิด|ลิงก์|นี้ https:/^/t.co", "เปิดลิงก์นี้|https://t.co")]
    [InlineData("ดู|ที่|ไฟล์|นี้ /^s/x", "ดูที่ไฟล์นี้|/s/x")]
    // A segment wider than the line is cut where the line is full.
    [InlineData("/a/averyvery^long/b", "/a/averyvery|long/b")]
    [InlineData("averyverylongfil^ename.db", "averyverylongfil|ename.db")]
    public void A_path_breaks_after_a_separator_and_inside_a_segment_only_when_it_must(string text, string lines)
    {
        var shown = text.Replace("|", "");
        var full = shown.IndexOf('^');
        (text, shown) = (text.Replace("^", ""), shown.Replace("^", ""));
        var layout = Lay(text, WidthOf(text, full) + 1);

        Assert.Equal(lines.Split('|'), layout.Lines.Select(line => shown[line.Start..line.End].TrimEnd()));
    }

    /// <summary>The width of a text's first characters where the text stands on one line.</summary>
    static float WidthOf(string text, int characters)
    {
        var line = Lay(text, 1e6f).Lines[0];
        return line.Cells.Where(cell => cell.Cluster.Start < characters).Max(cell => cell.Right) - line.Left;
    }

    static TextLayout Lay(string text, float width) =>
        new(
            new(text, new(Font.Sans, 40, FontStyle.Normal, Markup: true, BreakMarks: true)),
            new(width, 1000, TextAlignment.Left, Wrap: true, Ellipsis: false, MaxLines: 0, LineHeight: 1.5f)
        );
}
