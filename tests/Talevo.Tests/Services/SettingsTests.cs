using Talevo.Sandbox;
using Talevo.Services.Configuration;

namespace Talevo.Tests.Services;

public sealed class SettingsTests
{
    [Fact]
    public void The_documented_example_is_valid_and_names_every_key()
    {
        var example = File.ReadAllText(Path.Combine(SampleFolder.Find(), "../docs/settings.md")).Split("```")[1][
            "jsonc".Length..
        ];
        var settings = AppSettings.Parse(example);

        Assert.Equal(settings, AppSettings.Parse(settings.ToJson()));
        Assert.All(
            settings.ToJson().Split('\n').Where(line => line.Contains(':')),
            line => Assert.Contains(line.Split(':')[0].Trim(), example)
        );
    }

    [Theory]
    [InlineData("null")]
    [InlineData("{ \"hosts\": { \"acitvity\": \"\" } }")]
    [InlineData("{ \"hosts\": null }")]
    [InlineData("{ \"hosts\": { \"chatSocket\": \"https://chat.example\" } }")]
    public void A_mistake_is_refused(string json) => Assert.Throws<InvalidDataException>(() => AppSettings.Parse(json));
}
