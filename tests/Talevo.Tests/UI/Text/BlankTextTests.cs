/*
 * Draws a label that holds only spaces; the test passes when the step and the capture throw
 * nothing.
 */
namespace Talevo.Tests.UI.Text;

public sealed class BlankTextTests
{
    [Fact]
    public void A_line_of_nothing_but_spaces_is_drawn() =>
        Journey.InProcess(reader =>
        {
            var label = new Label { Text = "  " };
            new Node("Blank").With(new Canvas()).With(label).Spawn();

            reader.Step().World.CapturePng();
        });
}
