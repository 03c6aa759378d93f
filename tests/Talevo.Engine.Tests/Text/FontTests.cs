using Talevo.Engine.Text;

namespace Talevo.Engine.Tests.Text;

public sealed class FontTests : WorldTest
{
    // Where the fixed-width face is not installed, its digits and blanks must not come from the emoji face.
    [Fact]
    public void A_missing_family_falls_back_to_the_plain_face_before_the_emoji_one()
    {
        float Width(Font font) => new Label { Font = font, FontSize = 100 }.Measure("[05:00:00] line 287");

        Assert.InRange(Width(Font.Mono) / Width(Font.Sans), 0.8, 1.4);
    }
}
