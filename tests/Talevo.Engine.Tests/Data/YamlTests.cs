using Talevo.Engine.Data;

namespace Talevo.Engine.Tests.Data;

public sealed class YamlTests
{
    [Fact]
    public void Scalars_stay_as_written_and_an_empty_value_is_not_a_missing_key()
    {
        var map = Yaml.ParseMap("\uFEFFz: 007\nflag: yes\nempty:\nquoted: \"\"\na: &x [1, { k: ไทย }]\nb: *x");

        Assert.Equal(["z", "flag", "empty", "quoted", "a", "b"], map.Keys);
        Assert.Equal(("007", 7, "yes", ""), (map.Text("z"), map.Int("z"), map.Text("flag"), map.Text("quoted")));
        Assert.Null(map.Text("empty"));
        Assert.True(map.Has("empty"));
        Assert.False(map.Has("empty", "absent"));
        Assert.Equal("ไทย", map.RequiredList("b").Maps.Single().Text("k"));
    }

    [Theory]
    [InlineData("a: [1, 2")]
    [InlineData("a: \"open")]
    [InlineData("a: *nowhere")]
    [InlineData("a: 1\n  b: 2")]
    [InlineData("[x]: 1")]
    public void A_broken_document_is_a_format_error(string text) =>
        Assert.Throws<FormatException>(() => Yaml.Parse(text));

    [Fact]
    public void Endless_nesting_is_refused_before_the_stack_ends() =>
        Assert.Throws<FormatException>(() => Yaml.Parse(new string('[', 20_000) + new string(']', 20_000)));
}
