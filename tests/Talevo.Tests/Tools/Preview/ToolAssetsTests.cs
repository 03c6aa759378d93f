using Talevo.Tools.Preview.Files;
using static Talevo.Tools.Preview.Files.ToolAssetsLoader;

namespace Talevo.Tests.Tools.Preview;

public sealed class ToolAssetsTests : IDisposable
{
    const string A = DataFolder.Assets;
    const string Picture = "app/shop/default.png";

    readonly StoryFolder story = new();

    public void Dispose() => story.Dispose();

    [Fact]
    public void Every_kind_of_picture_has_a_stand_in_and_a_cache_of_its_own() =>
        Journey.InProcess(reader =>
        {
            var loader = story.WithSample(A + "chat/note.png", Picture).Loader();

            Assert.All(Enum.GetValues<ImageType>(), type => Assert.Equal("default", LoadDefaultSprite(type)?.Name));
            Assert.Equal("note", Get<Sprite>(loader.LoadChatFrameSprite, "note")!.Name);
            Assert.Same(LoadDefaultSprite(ImageType.Cover), Get<Sprite>(loader.LoadCover, "note"));
            reader.Logs($"not found note at path {story.Root}/{A}cover/note. load Cover default image");
            Assert.Equal("../../Data/assets/Assets/VaultAsset/cover/note", new DataFolder().Shown(A + "cover/note"));

            story.WithSample(A + "cover/note.png", Picture);
            Assert.Same(LoadDefaultSprite(ImageType.Cover), Get<Sprite>(loader.LoadCover, "note"));
        });

    [Fact]
    public void A_name_cannot_lead_out_of_the_folder() =>
        Journey.InProcess(_ =>
        {
            var loader = story
                .With("../story-two/secret.yaml", "- secret")
                .WithSample("../outside.png", Picture)
                .Loader();

            Assert.Equal("", Get<string>(loader.LoadEpisodeData, "../../story-two/secret"));
            Assert.Same(LoadDefaultSprite(ImageType.CG), Get<Sprite>(loader.LoadCG, "../../../../../outside"));
        });

    [Fact]
    public void A_sound_that_is_missing_or_damaged_falls_back_on_a_built_in_one() =>
        Journey.InProcess(reader =>
        {
            var loader = story
                .With(A + "bgm/broken.ogg", "noise")
                .WithSample(A + "sound/own.ogg", "app/sound/knock.ogg")
                .Loader();
            Dictionary<string, string?> got = [];

            loader.LoadBGM("broken", clip => got["broken"] = clip?.Name);
            foreach (var name in (string[])["own", "rain", "nothing"])
                loader.LoadSound(name, clip => got[name] = clip?.Name);
            reader.Until(() => got.Count == 4);

            Assert.Equal(("default", "own", "rain", null), (got["broken"], got["own"], got["rain"], got["nothing"]));
        });

    [Fact]
    public void A_character_is_the_object_of_its_exact_name_in_a_lower_case_file() =>
        Journey.InProcess(reader =>
        {
            var loader = story
                .With(
                    A + "character/mali.object",
                    "{ name: Mali, builder: character, pictures: { happy: character/mali } }"
                )
                .WithSample(A + "character/mali.png", Picture)
                .Loader();
            reader.ExpectError("character/mali.object: There is no object named \"mali\"");

            Assert.NotNull(Get<Node>(loader.LoadCharacter, "Mali")!.Find("happy"));
            Assert.NotNull(Get<Node>(loader.LoadCharacter, "TEMPLATE"));
            Assert.Null(Get<Node>(loader.LoadCharacter, "mali"));
            Assert.Null(Get<Node>(loader.LoadCharacter, "nobody"));
        });

    static T? Get<T>(Action<string, Action<T?>> load, string name)
    {
        List<T?> answers = [];
        load(name, answers.Add);
        return Assert.Single(answers);
    }
}
