/*
 * Feeds short YAML texts to the StoryConfigFormats readers, and single colours to
 * AssetsConfig.HtmlColorToColor, and compares the results with values written out by hand. The
 * tests share no state and can run in any order. Together they pin the defaults that stand in for
 * absent keys, the entries that are dropped, and the faults in a theme that raise FormatException
 * instead of a default.
 */
using ImageType = Talevo.Content.Stories.AssetsConfig.ImageWithThumb.ImageType;

namespace Talevo.Tests.Content;

public sealed class StoryConfigFormatTests
{
    /// <summary>
    /// Eight digits carry alpha last: 80 is 128, hence 128 / 255. A leading # gives transparent
    /// black, whereas zz gives opaque black.
    /// </summary>
    [Theory]
    [InlineData("FF8000", 255, 128, 0, 255)]
    [InlineData("FF800080", 255, 128, 0, 128)]
    [InlineData("#FF8000", 0, 0, 0, 0)]
    [InlineData("zz", 0, 0, 0, 255)]
    public void Character_colours_are_bare_hexadecimal(string text, int r, int g, int b, int a) =>
        Assert.Equal(new(r / 255f, g / 255f, b / 255f, a / 255f), AssetsConfig.HtmlColorToColor(text));

    /// <summary>
    /// Thai takes name in either case, even though alt_name holds th and TH. EN misses the key en
    /// and falls back to name.
    /// </summary>
    [Theory]
    [InlineData("th", "แมว")]
    [InlineData("TH", "แมว")]
    [InlineData("en", "Cat")]
    [InlineData("EN", "แมว")]
    public void Another_language_takes_the_alternative_name_under_its_exact_key(string language, string name)
    {
        const string Text =
            "[{ avatar: cat, image: i, name: แมว, alt_name: { en: Cat, th: no, TH: no } }, { avatar: dog }]";
        // Single also proves that the dog entry, which has neither image nor name, is left out.
        Assert.Equal(name, StoryConfigFormats.Avatars(Text, language).Values.Single().Name);
    }

    [Fact]
    public void A_collection_entry_without_a_picture_repeats_the_one_before()
    {
        // The empty entry has nothing before it to repeat and gives NONE, while { note: x }
        // follows m and gives m again. A mini_cg is its own thumbnail; the other two kinds add
        // _thumb.
        var galleries = StoryConfigFormats.Galleries(
            "[{ label: l, title: t, image: i, collect: [{}, { image: p }, { cg: c }, { mini_cg: m }, { note: x }] }]"
        );

        Assert.Equal(["l", "default"], galleries.Keys);
        Assert.Equal(
            [
                (ImageType.NONE, "", ""),
                (ImageType.IMAGE, "p_thumb", "p"),
                (ImageType.BACKGROUND, "c_thumb", "c"),
                (ImageType.MINICG, "m", "m"),
                (ImageType.MINICG, "m", "m"),
            ],
            galleries["l"].Collection.Select(picture => (picture.Type, picture.Thumb, picture.Image))
        );
    }

    /// <summary>
    /// The text bar is taken as an image name and leaves the colour white unless header_color sets
    /// it. Alpha is written on a scale of 255 and kept as a fraction, so 128 becomes 128 / 255.
    /// </summary>
    [Theory]
    [InlineData("name: x", "#0194BC", "", 255)]
    [InlineData("header: '#12A4F0'", "#12A4F0", "", 255)]
    [InlineData("{ header: bar, header_alpha: 128 }", "#FFFFFF", "bar", 128)]
    [InlineData("{ header: bar, header_color: '#111111' }", "#111111", "bar", 255)]
    public void The_header_is_a_colour_or_a_picture(string text, string color, string image, int alpha)
    {
        var header = StoryConfigFormats.BaseTheme(text).Header;
        Assert.Equal((color, image, alpha / 255f), (header.Color, header.ImageName, header.Alpha));
    }

    [Fact]
    public void The_exit_button_looks_like_the_back_button_unless_told_otherwise()
    {
        var buttons = StoryConfigFormats
            .BaseTheme("header_components: { buttons: { back: { image_name: b1 }, exit: { color: red } } }")
            .Header.HeaderButtonComponent;

        // Exit takes b1 from back but keeps its own red; play has no entry and gets the defaults,
        // not back's image.
        Assert.Equal(new("b1", "red"), buttons.ExitButton);
        Assert.Equal(new("default", "#FFFFFF"), buttons.PlayButton);
    }

    [Theory]
    [InlineData("name:", "ข้อมูล name ว่างเปล่า")]
    [InlineData("name: x\nme_frame:", "ข้อมูล me_frame ของ theme x ว่างเปล่า")]
    [InlineData("header_alpha: 256", "ข้อมูล header_alpha ของ default ไม่ถูกต้อง")]
    public void A_faulty_theme_tells_its_author_what_is_wrong(string text, string message) =>
        Assert.StartsWith(message, Assert.Throws<FormatException>(() => StoryConfigFormats.BaseTheme(text)).Message);
}
