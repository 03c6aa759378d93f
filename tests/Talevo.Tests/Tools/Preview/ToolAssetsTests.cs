/*
 * Checks what ToolAssetsLoader answers for pictures, sounds, characters and episodes that are
 * present, missing, damaged, too large or outside the story's folder. Each test writes files to a
 * StoryFolder, takes a Loader on it and asks by name; the answer arrives through a callback. Get
 * suits loads that answer before they return, while sounds are waited for. BlankPng, with Chunk
 * and Crc32, makes a picture too large to keep as a sample.
 */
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
            // The file chat/note.png exists, but a name counts only within its own kind, so the
            // cover falls back on the default.
            Assert.Same(LoadDefaultSprite(ImageType.Cover), Get<Sprite>(loader.LoadCover, "note"));
            reader.Logs($"not found note at path {story.Root}/{A}cover/note. load Cover default image");
            Assert.Equal("../../Data/assets/Assets/VaultAsset/cover/note", new DataFolder().Shown(A + "cover/note"));

            // The file is there now, yet the same loader still answers with the default: a miss is
            // remembered as well.
            story.WithSample(A + "cover/note.png", Picture);
            Assert.Same(LoadDefaultSprite(ImageType.Cover), Get<Sprite>(loader.LoadCover, "note"));
        });

    [Fact]
    public void A_name_cannot_lead_out_of_the_folder() =>
        Journey.InProcess(_ =>
        {
            // Both files really exist, so the answers show that the names are refused and not just
            // unfound. The folder story-two begins with the same letters as story, which would
            // fool a check that only compares the start of the path.
            var loader = story
                .With("../story-two/secret.yaml", "- secret")
                .WithSample("../outside.png", Picture)
                .Loader();

            Assert.Equal("", Get<string>(loader.LoadEpisodeData, "../../story-two/secret"));
            // Five steps up lead out of cg, VaultAsset, Assets, assets and the story's own folder,
            // to where outside.png lies.
            Assert.Same(LoadDefaultSprite(ImageType.CG), Get<Sprite>(loader.LoadCG, "../../../../../outside"));
        });

    [Fact]
    public void A_sound_that_is_missing_or_damaged_falls_back_on_a_built_in_one() =>
        Journey.InProcess(reader =>
        {
            // Four cases: broken is in the folder but is no sound, own is a good file there, rain
            // is only built in, and nothing is in neither place.
            var loader = story
                .With(A + "bgm/broken.ogg", "noise")
                .WithSample(A + "sound/own.ogg", "app/sound/knock.ogg")
                .Loader();
            Dictionary<string, string?> got = [];

            loader.LoadBGM("broken", clip => got["broken"] = clip?.Name);
            foreach (var name in (string[])["own", "rain", "nothing"])
                loader.LoadSound(name, clip => got[name] = clip?.Name);
            // Sounds may answer after the call returns, so the test waits until all four names
            // have an entry; a null clip counts as one.
            reader.Until(() => got.Count == 4);

            Assert.Equal(("default", "own", "rain", null), (got["broken"], got["own"], got["rain"], got["nothing"]));
        });

    /// <summary>
    /// Mali is looked up in mali.object, the name in lower case, and the object inside must then
    /// match exactly. Asking for mali opens the same file but finds no object of that name, so it
    /// logs the error and answers null.
    /// </summary>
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

    [Fact]
    public void A_picture_that_is_there_but_cannot_be_shown_says_why_rather_than_not_found() =>
        Journey.InProcess(reader =>
        {
            var loader = story.With(A + "cg/note.png", "not a picture").Loader();
            // 16,000 x 16,000 is 256,000,000 pixels, four times the limit named in the message.
            File.WriteAllBytes(Path.Combine(story.Root, A + "cg/huge.png"), BlankPng(16_000, 16_000));

            Assert.Same(LoadDefaultSprite(ImageType.CG), Get<Sprite>(loader.LoadCG, "huge"));
            Assert.Same(LoadDefaultSprite(ImageType.CG), Get<Sprite>(loader.LoadCG, "note"));
            reader.Logs(
                $"{story.Root}/{A}cg/huge.png: the picture is too large: 16000 x 16000 pixels, more than the 64,000,000"
            );
            reader.Logs($"{story.Root}/{A}cg/note.png: the picture is not a PNG, JPEG or WebP picture");
            Assert.DoesNotContain(reader.Logged, entry => entry.Text.StartsWith("not found", StringComparison.Ordinal));
        });

    // A whole, valid PNG of one-bit pixels: small on disk, however many pixels it claims.
    static byte[] BlankPng(int width, int height)
    {
        using var rows = new MemoryStream();
        // The block closes the compressor before rows is read; its last bytes are written only on
        // closing, and the picture would be cut short without them.
        using (var zlib = new System.IO.Compression.ZLibStream(rows, System.IO.Compression.CompressionLevel.Optimal))
        {
            // A row is one filter byte and then eight pixels to a byte, rounded up: for a width of
            // 16,000 that is 1 + 2,000 bytes. Left at zero, it means no filter and black pixels.
            var row = new byte[1 + (width + 7) / 8];
            for (var y = 0; y < height; y++)
                zlib.Write(row);
        }
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // One bit for each pixel. The four bytes after it stay 0: greyscale, the standard
        // compression and filtering, and no interlacing.
        header[8] = 1;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", rows.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// The length counts the data alone, but the checksum covers the type as well, so both are
    /// joined first. For IHDR the length is 13 and the checksum runs over 17 bytes.
    /// </summary>
    static void Chunk(Stream png, string type, byte[] data)
    {
        var typed = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        var length = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        png.Write(typed);
        var crc = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typed));
        png.Write(crc);
    }

    /// <summary>
    /// The CRC-32 that PNG prescribes, worked out bit by bit from the lowest: it starts with all
    /// bits set and is inverted at the end. A wrong value could get the picture rejected as damaged
    /// before its size is judged.
    /// </summary>
    static uint Crc32(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }

    /// <summary>
    /// Demands exactly one answer, given before load returns; a callback that is late or called
    /// twice fails the test. The answer itself may be null.
    /// </summary>
    static T? Get<T>(Action<string, Action<T?>> load, string name)
    {
        List<T?> answers = [];
        load(name, answers.Add);
        return Assert.Single(answers);
    }
}
