/*
 * Pins down how the YAML reader treats scalars, references and broken input. Values are kept as
 * text and converted only when asked for, and errors are FormatExceptions whose message opens with
 * a position counted from 1.
 */
using Talevo.Engine.Data;

namespace Talevo.Engine.Tests.Data;

public sealed class YamlTests
{
    [Fact]
    public void Scalars_stay_as_written_and_an_empty_value_is_not_a_missing_key()
    {
        // Starts with a byte order mark, which must not become part of the first key.
        var map = Yaml.ParseMap("\uFEFFz: 007\nflag: yes\nempty:\nquoted: \"\"\na: &x [1, { k: ไทย }]\nb: *x");

        Assert.Equal(["z", "flag", "empty", "quoted", "a", "b"], map.Keys);
        Assert.Equal(("007", 7, "yes", ""), (map.Text("z"), map.Int("z"), map.Text("flag"), map.Text("quoted")));
        // A key without a value reads as null but counts as present, while a quoted empty string
        // reads as "".
        Assert.Null(map.Text("empty"));
        Assert.True(map.Has("empty"));
        // Has is true only if all the names it is given are there.
        Assert.False(map.Has("empty", "absent"));
        Assert.Equal("ไทย", map.RequiredList("b").Maps.Single().Text("k"));
    }

    [Theory]
    [InlineData("a: [1, 2", "Line 2, column 1")]
    [InlineData("a: \"open", "Line 1, column 4")]
    [InlineData("a: *nowhere", "Line 1, column 4")]
    [InlineData("a: 1\n  b: 2", "Line 2, column 4")]
    [InlineData("[x]: 1", "Line 1, column 1")]
    [InlineData("- type: msg\n  msg: [a\n- b", "Line 3, column ")]
    [InlineData("- type: msg\n  msg: hi\n- {a: 1\n- b", "Line 4, column ")]
    public void A_broken_document_is_a_format_error_that_says_where(string text, string where) =>
        Assert.StartsWith(where, Assert.Throws<FormatException>(() => Yaml.Parse(text)).Message);

    /// <summary>
    /// The brackets balance, so depth is the only thing wrong. A stack overflow can't be caught in
    /// .NET and would end the whole test run.
    /// </summary>
    [Fact]
    public void Endless_nesting_is_refused_before_the_stack_ends() =>
        Assert.Throws<FormatException>(() => Yaml.Parse(new string('[', 20_000) + new string(']', 20_000)));
}
