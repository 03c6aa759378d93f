/*
 * Pins how TextHelper splits rich text, types it out and breaks it into lines, with one check of
 * TextDatabase at the end. The arranging methods are given Measure as their ruler, so every break
 * can be worked out by hand and no world or font is needed. The rich and the plain arranger follow
 * different rules at the edge of a line, and the tests keep them apart on purpose-made widths.
 */
using System.Text.RegularExpressions;

namespace Talevo.Tests.UI.Text;

public sealed class TextHelperTests
{
    /// <summary>Every character outside a tag is 10 wide; the rich arrangement adds 3 to every word.</summary>
    static float Measure(string text) => 10 * Regex.Replace(text, "<[^<>]+>", "").Length;

    /// <summary>
    /// Repeated bars give no empty words. Each word closes the tags open at its place and the next
    /// one opens them again; closing &lt;b&gt; while &lt;i&gt; is open leaves only &lt;i&gt; for
    /// what follows. A closer without an opener is dropped, and brackets that form no known tag
    /// stay in the word.
    /// </summary>
    [Theory]
    [InlineData("ฉัน|ชอบ ไก่ๆ", "ฉัน", "ชอบ", " ", "ไก่", "ๆ")]
    [InlineData("||ก||ข|", "ก", "ข")]
    [InlineData("<b>ก|ข</b>ค", "<b>ก</b>", "<b>ข</b>", "ค")]
    [InlineData(
        "<color=#F00>ก <b>ข</b></color>",
        "<color=#F00>ก</color>",
        "<color=#F00> </color>",
        "<color=#F00><b>ข</b></color>"
    )]
    [InlineData("<b><i>ก</b>ข", "<b><i>ก</i></b>", "<i>ข</i>")]
    [InlineData("ก</i>ข<Link=1>ค", "ก", "ข", "ค")]
    [InlineData("1+1=2 i|b|link", "1+1=2", " ", "i", "b", "link")]
    [InlineData("a<b|3>2", "a<b", "3>2")]
    public void Words_carry_the_tags_that_are_open_at_their_place(string text, params string[] words) =>
        Assert.Equal(words, TextHelper.SplitRichTextV2(text).Select(it => it.Word));

    /// <summary>
    /// Each step holds everything typed so far and not just the new letter. Vowel and tone marks
    /// come with their consonant, a bar comes with the letter after it, and &lt;br&gt; is a step of
    /// its own as a line feed.
    /// </summary>
    [Theory]
    [InlineData("เรือนไม้", "เรื", "เรือ", "เรือน", "เรือนไม้")]
    [InlineData("น้ำใส", "น้ำ", "น้ำใส")]
    [InlineData("ก<b>้า</b>", "ก<b>้</b>", "ก<b>้า</b>")]
    [InlineData("เ<b>ก</b>ไ", "เ<b>ก</b>", "เ<b>ก</b>ไ")]
    [InlineData(
        "<color=#F00>ก <b>ข</b></color>",
        "<color=#F00>ก</color>",
        "<color=#F00>ก </color>",
        "<color=#F00>ก </color><color=#F00><b>ข</b></color>"
    )]
    [InlineData("</i>ก|ข", "ก", "ก|ข")]
    [InlineData("1+1=2", "1", "1+", "1+1", "1+1=", "1+1=2")]
    [InlineData("💖a<br>", "💖", "💖a", "💖a\n")]
    public void Typing_steps_are_balanced_and_end_only_after_whole_letters(string text, params string[] steps) =>
        Assert.Equal(steps, TextHelper.SplitRichText(text));

    /// <summary>
    /// Two words of two letters measure 23 each with the extra 3, so 46 takes both and 45 does not.
    /// A word wider than the line stays whole on a line of its own.
    /// </summary>
    [Theory]
    [InlineData("|||", 100, "")]
    [InlineData("aa|bb|cc", 46, "aabb\ncc")]
    [InlineData("aa|bb|cc", 45, "aa\nbb\ncc")]
    [InlineData("aaaaaaaa|b\ncccccccc", 30, "aaaaaaaa\nb\ncccccccc")]
    [InlineData("aaaa bb|c", 45, "aaaa\nbb\nc")]
    [InlineData("aaaa \r\nbb", 45, "aaaa\n\rbb")]
    [InlineData("<b>aa|bb</b>", 30, "<b>aa</b>\n<b>bb</b>")]
    public void A_rich_line_takes_words_up_to_and_including_its_width(string text, float width, string arranged) =>
        Assert.Equal(arranged, TextHelper.GetArrangeTextRich(text, width, Measure));

    /// <summary>
    /// Two words measure 40 here, with nothing added: a width of 41 keeps them together, while
    /// exactly 40 already breaks.
    /// </summary>
    [Theory]
    [InlineData(41, "aabb\ncc")]
    [InlineData(40, "aa\nbb\ncc")]
    public void A_plain_line_breaks_on_a_tie(float width, string arranged) =>
        Assert.Equal(arranged, TextHelper.GetArrangeText("aa|bb|cc", width, Measure));

    [Fact]
    public void Without_automatic_breaks_only_line_feeds_break()
    {
        // The width of 10 is less than a single word, yet the words stay joined and only their bar
        // goes.
        Assert.Equal("aabb\ncc", TextHelper.GetArrangeText("aa|bb\ncc", 10, Measure, noAutoEnter: true));
        Assert.Equal("aabb\ncc", TextHelper.GetArrangeTextRich("aa|bb\ncc", 10, Measure, noAutoEnter: true));
    }

    /// <summary>
    /// Lines one and two measure 46 of 50. The fifth word would start a third line and is still
    /// kept; the words after it are dropped.
    /// </summary>
    [Fact]
    public void A_rich_line_limit_ends_with_the_word_that_reached_it() =>
        Assert.Equal(
            "aabb\nccdd\nee",
            TextHelper.GetArrangeTextRich("aa|bb|cc|dd|ee|ff|gg", 50, Measure, options: new(2, true))
        );

    /// <summary>
    /// Measure counts UTF-16 units, so a heart is 20 wide and six hearts with two letters make 140,
    /// over the 130. The cut must fall between hearts and not inside one.
    /// </summary>
    [Theory]
    [InlineData("aaaa|bbbbbbbb|cc", 130, "aaaabbb...")]
    [InlineData("aa|bbbbbbbbbbbbbbb", 150, "aa\nbbbbbb...")]
    [InlineData("aa|bb", 150, "aabb")]
    [InlineData("💖💖💖💖💖💖|cc", 130, "💖💖💖...")]
    public void A_plain_line_limit_ends_with_an_ellipsis(string text, float width, string arranged) =>
        Assert.Equal(arranged, TextHelper.GetArrangeText(text, width, Measure, haveLimitLine: true, limitLine: 1));

    /// <summary>
    /// Only the part up to the second equals sign counts for a colour, and an unknown style returns
    /// the text untouched.
    /// </summary>
    [Theory]
    [InlineData("bold", "<b>ก</b>")]
    [InlineData("size=large", "<size=95>ก</size>")]
    [InlineData("color=#FF0000=x", "<color=#FF0000>ก</color>")]
    [InlineData("wavy", "ก")]
    public void A_chat_style_becomes_a_tag(string style, string styled) =>
        Assert.Equal(styled, TextHelper.AddTextStyle("ก", style));

    /// <summary>
    /// The empty line is kept as a paragraph that holds only the indent, and spaces inside a line
    /// stay.
    /// </summary>
    [Fact]
    public void Light_novel_paragraphs_are_trimmed_and_indented() =>
        Assert.Equal(["    ก", "    ", "    ข ค"], TextHelper.GetMessageInLightNovelFormat(" ก\r\n\nข ค "));

    /// <summary>
    /// Keys are matched by case, so the upper-case one is not found and comes back as it is.
    /// </summary>
    [Theory]
    [InlineData("timeout", "หมดเวลาการเชื่อมต่อ")]
    [InlineData("TIMEOUT", "TIMEOUT")]
    public void An_unknown_message_key_shows_as_itself(string key, string text) =>
        Assert.Equal(text, TextDatabase.GetText(key));
}
