/*
 * Checks how picture slots deal with answers that come late, out of order or empty. Each test
 * collects the callbacks a slot hands to its loader in a list, then calls them in an order of its
 * own choosing. The newest request must win in both kinds of slot, and the second test also
 * measures when the spinner and the picture appear.
 */
using Talevo.Tests.UI.Widgets;
using Talevo.UI.Pictures;

namespace Talevo.Tests.UI.Controls;

public sealed class PictureSlotTests
{
    /// <summary>
    /// The size gives a ratio of 300 / 480 = 0.625, which the fit must take over.
    /// </summary>
    static Sprite Cover(string name) => new(name, new SkiaSharp.SKPath(), new(300, 480));

    [Fact]
    public void A_slot_shows_only_the_answer_to_its_latest_request() =>
        Journey.InProcess(reader =>
        {
            reader.Show(Kit.Picture("Cover").Part("Image", out AspectFit fit).As(out UIAssetLoading slot));
            var answers = new List<Action<Sprite?>>();
            slot.LoadImage(answers.Add, adjustImageRatio: true);
            slot.LoadImage(answers.Add, adjustImageRatio: true);
            Assert.True(slot.loading!.Active);

            answers[1](Cover("second"));
            answers[0](Cover("first"));
            Assert.Equal(("second", 0.625f, false), (slot.GetImage().Sprite!.Name, fit.Ratio, slot.loading.Active));

            // An empty answer clears the sprite but keeps the last ratio, so the slot does not
            // change shape.
            slot.LoadImage(show => show(null), adjustImageRatio: true);
            Assert.Equal((null, 0.625f), (slot.GetImage().Sprite, fit.Ratio));
        });

    /// <summary>
    /// An answer at 0.05 comes before any spinner and shows at once. At 0.2 the spinner is already
    /// up and stays until 0.6; by 1 it has been up long enough, so the picture need not wait.
    /// </summary>
    [Theory]
    [InlineData(0.05, 0.05, false)]
    [InlineData(0.2, 0.6, true)]
    [InlineData(1, 1, true)]
    public void A_loading_state_starts_late_and_does_not_flicker(double answered, double shown, bool spins) =>
        Journey.InProcess(reader =>
        {
            reader.Show(
                Kit.Image("Photo")
                    .As(out Image image)
                    .As(out ImageAsync slot)
                    .With(new ImageAsyncLoading { loadingShowTemplate = Kit.Spinner() })
            );
            var (start, answers) = (Time.Game, new List<Action<Sprite?>>());
            slot.LoadImageAsync(answers.Add);
            slot.LoadImageAsync(answers.Add);
            reader.Pass(answered);
            Assert.Equal(spins, slot.Node.Children.Count == 1);

            answers[1](Cover("second"));
            answers[0](Cover("first"));
            reader.Until(() => image.Sprite is not null);
            Assert.Equal(shown, Time.Game - start, 0.05);
            // The extra time lets the picture reach full opacity and the spinner leave the tree.
            reader.Pass(1.1);
            Assert.Equal(("second", 1, 0), (image.Sprite!.Name, image.Tint.A, slot.Node.Children.Count));
        });
}
