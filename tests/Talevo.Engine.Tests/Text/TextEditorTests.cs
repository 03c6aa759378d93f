/*
 * Checks caret movement, deletion, limited and filtered insertion, and malformed text. Each edit
 * returns an editor and leaves the one it was called on as it was, so tests can chain calls or try
 * several edits from one state.
 */
using Talevo.Engine.Text;

namespace Talevo.Engine.Tests.Text;

public sealed class TextEditorTests
{
    [Theory]
    [InlineData("ที่", "ที")]
    [InlineData("a💖", "a")]
    [InlineData("", "")]
    public void Backspace_takes_one_Thai_mark_but_a_whole_emoji(string before, string after) =>
        Assert.Equal(after, new TextEditor(before).Backspace().Text);

    [Fact]
    public void The_caret_steps_over_a_consonant_with_its_marks()
    {
        // The caret starts at the end, 6, and one step passes three characters. Delete then
        // removes a whole cluster, where Backspace takes a single mark.
        var editor = new TextEditor("ที่นี่").MoveLeft(extend: false, byWord: false);
        Assert.Equal(3, editor.Caret);
        Assert.Equal("ที่", editor.Delete().Text);
        Assert.Equal("ที่", editor.MoveLeft(extend: true, byWord: false).Selection);
    }

    [Theory]
    [InlineData("12345", "a123")]
    [InlineData("12💖", "a12")]
    public void A_paste_is_cut_at_the_limit_but_not_through_an_emoji(string pasted, string text) =>
        Assert.Equal(text, new TextEditor("a").Insert(pasted, limit: 4).Text);

    [Fact]
    public void A_filter_refuses_or_replaces_what_takes_the_place_of_the_selection()
    {
        var editor = new TextEditor("one two three").MoveTo(5).SelectWord();
        editor = editor.Insert(
            "a-b",
            filter: (_, _, typed) => char.IsLetter(typed) ? char.ToUpperInvariant(typed) : null
        );
        // The filter drops the hyphen, and the caret ends behind AB, at 4 + 2 = 6.
        Assert.Equal(new TextEditor("one AB three", 6, 6), editor);
    }

    [Fact]
    public void Hostile_texts_are_edited_without_an_error()
    {
        // Lone surrogates, marks without a base, an open tag and a very long run; the test passes
        // if nothing throws.
        foreach (var text in new[] { "\uD83D", "\uDE00a", "a\uD83D", "่้ั", "<b></", new('ก', 60_000) })
        {
            for (var at = 0; at <= Math.Min(text.Length, 3); at++)
            {
                var editor = new TextEditor(text).MoveTo(at);
                _ = editor.MoveLeft(extend: true, byWord: true).MoveRight(extend: false, byWord: false);
                _ = editor.MoveRight(extend: true, byWord: true).Backspace(byWord: true);
                _ = editor.SelectWord().Delete().Insert("\uDE00\uD83D", limit: 2);
                _ = editor.Backspace().Delete(byWord: true);
            }
        }
    }
}
