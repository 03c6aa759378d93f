/*
 * Checks how AppSettings.Parse treats settings text: the example in the documentation is valid and
 * complete, a mistake ends in an InvalidDataException that names the field, and the assets host
 * alone is enough.
 */
using Talevo.Sandbox;
using Talevo.Services.Configuration;

namespace Talevo.Tests.Services;

public sealed class SettingsTests
{
    [Fact]
    public void The_documented_example_is_valid_and_names_every_key()
    {
        // Splitting at the fences puts the first code block at index 1, so the example has to stay
        // the first one in the document; the slice then drops its "jsonc" tag.
        var example = File.ReadAllText(Path.Combine(SampleFolder.Find(), "../docs/settings.md")).Split("```")[1][
            "jsonc".Length..
        ];
        var settings = AppSettings.Parse(example);

        Assert.Equal(settings, AppSettings.Parse(settings.ToJson()));
        // The text before a line's first colon is the key with its quotes, so a key missing from
        // the documentation fails here.
        Assert.All(
            settings.ToJson().Split('\n').Where(line => line.Contains(':')),
            line => Assert.Contains(line.Split(':')[0].Trim(), example)
        );
    }

    [Theory]
    [InlineData("null", "empty")]
    [InlineData("{ \"hosts\": { \"acitvity\": \"\" } }", "acitvity")]
    [InlineData("{ \"hosts\": null }", "hosts")]
    [InlineData("{}", "hosts.assets is missing")]
    [InlineData("{ \"hosts\": { \"web\": \"https://talevo.example\" } }", "hosts.assets is missing")]
    [InlineData(Assets + "\"chatSocket\": \"https://chat.example\" } }", "hosts.chatSocket")]
    [InlineData(Assets + "}, \"limits\": { \"logRepeatsPerSecond\": 0 } }", "limits.logRepeatsPerSecond is 0")]
    [InlineData(Assets + "}, \"limits\": { \"readAheadMessages\": -1 } }", "limits.readAheadMessages is -1")]
    [InlineData(Assets + "}, \"limits\": { \"readAheadBytes\": 0 } }", "limits.readAheadBytes is 0")]
    [InlineData(Assets + "}, \"limits\": { \"downloads\": { \"picture\": 0 } } }", "limits.downloads.picture is 0")]
    [InlineData(
        Assets + "}, \"limits\": { \"messageMillisecondsPerFrame\": -0.5 } }",
        "limits.messageMillisecondsPerFrame"
    )]
    public void A_mistake_is_refused_naming_its_field(string json, string named) =>
        Assert.Contains(named, Assert.Throws<InvalidDataException>(() => AppSettings.Parse(json)).Message);

    [Fact]
    public void Assets_alone_are_enough() =>
        Assert.Equal("https://data.example", AppSettings.Parse(Assets + "} }").Hosts.Assets);

    /// <summary>
    /// Leaves both objects open after a comma. Each user closes them, and "} }" alone therefore
    /// also needs Parse to accept a trailing comma.
    /// </summary>
    const string Assets = "{ \"hosts\": { \"assets\": \"https://data.example\", ";
}
