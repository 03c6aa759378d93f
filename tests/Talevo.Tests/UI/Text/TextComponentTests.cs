/*
 * Checks the text components that work with a Label: two that put line feeds into a message, one
 * that reorders typed marks and a layout for an icon with its text. Components are attached before
 * Spawn; the tests then change a message or a width and read the outcome.
 */
namespace Talevo.Tests.UI.Text;

public sealed class TextComponentTests
{
    const string Message = "สวัสดี|สวัสดี|สวัสดี";

    [Fact]
    public void Rich_text_is_broken_for_its_target_or_else_left_to_the_label() =>
        Journey.InProcess(_ =>
        {
            var node = new Node("Text").With(new Label(), out var label).With(new UIRichText(), out var rich).Spawn();
            node.Width = label.Measure("สวัสดี") * 2.5f;
            rich.SetMessage(Message);
            // Without a target the message keeps its bars and the label wraps it: 2.5 word widths
            // take two words, then one.
            Assert.Equal((Message, 2), (rich.text, label.LineCount));
            rich._TargetRect = node;
            rich.SetMessage(Message);
            // A null message must leave the text from the call before it in place.
            rich.SetMessage(null);
            Assert.Equal("สวัสดีสวัสดี\nสวัสดี", rich.text);
        });

    [Fact]
    public void A_word_cut_follows_a_width_that_changes_in_its_first_frame() =>
        Journey.InProcess(reader =>
        {
            var node = new Node("Text").With(new Label(), out var label);
            node.With(new WordCut { _TargetRect = node }, out var cut).Spawn();
            cut.SetMessage(Message);
            Assert.DoesNotContain('\n', cut.GetText);
            node.Width = label.Measure("สวัสดี") * 1.5f;
            // The new width is only followed in the next step. At 1.5 word widths each word gets
            // its own line.
            reader.Step();
            Assert.Equal("สวัสดี\nสวัสดี\nสวัสดี", cut.GetText);
        });

    [Fact]
    public void A_tone_typed_before_its_vowel_is_put_after_it() =>
        Assert.Equal("ที่นี่", new UIText { Text = "ท\u0E48\u0E35นี่" }.Text);

    [Theory]
    [InlineData(50, false)]
    [InlineData(800, true)]
    public void An_icon_and_its_text_are_centred_when_there_is_room(float width, bool centred) =>
        Journey.InProcess(_ =>
        {
            var (icon, text) = (new Image(), new Label { Text = "อ่านต่อ" });
            new Node("Pair", new Node("Icon") { Size = new(40) }.With(icon), new Node("Text").With(text))
            {
                Width = width,
            }
                .With(
                    new IconAndTextLayout
                    {
                        icon = icon,
                        text = text,
                        padding = 10,
                        spacing = 8,
                    }
                )
                .Spawn();
            // 48 is the icon's 40 plus the spacing of 8. At a width of 50 no text fits beside
            // that, so the icon starts at the padding of 10.
            Assert.Equal(centred ? (width - 48 - text.PreferredWidth) / 2 : 10, icon.Node.X, 0.01f);
            Assert.Equal(icon.Node.X + 48, text.Node.X, 0.01f);
        });
}
