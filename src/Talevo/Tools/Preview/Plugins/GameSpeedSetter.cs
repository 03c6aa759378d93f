/*
 * Cycles the speed of the whole preview from a button in the room: Setup builds the button and
 * starts at normal speed, each press takes the next factor from a fixed list, and Cleanup restores
 * normal speed when the plugin ends.
 */
using System.Collections.Immutable;
using Talevo.Story.Shared;

namespace Talevo.Tools.Preview.Plugins;

/// <summary>A button that fast-forwards the whole app while a room is previewed.</summary>
public sealed class GameSpeedSetter : StoryPlayerPlugin
{
    const string ButtonName = "GameSpeedSetter";

    static readonly ImmutableArray<int> SPEED_VALUES = [1, 10, 25, 50];

    int currentIndex;

    public override void Setup()
    {
        var button = CreateButton() ?? throw new InvalidOperationException("button is null");
        var text = button.Node.GetInChildren<Label>();
        button.AddListener(() =>
        {
            // The remainder wraps past the last entry: at index 3, x 50, a press gives (3 + 1) % 4
            // = 0 and so x 1.
            currentIndex = (currentIndex + 1) % SPEED_VALUES.Length;
            SetGameSpeed(text, SPEED_VALUES[currentIndex]);
        });
        SetGameSpeed(text, 1);
    }

    /// <summary>
    /// Time.Scale is static, so a speed left here would outlast the room.
    /// </summary>
    public override void Cleanup() => Time.Scale = 1;

    protected override string GetButtonTemplateName() => ButtonName;

    public static void SetGameSpeed(Label? text, int speed)
    {
        text?.Text = $"Speed\nx {speed}";
        Time.Scale = speed;
    }

    [Template(_buttonTemplatePrefix + ButtonName)]
    static Node Build() =>
        Kit.Row(
                ButtonName,
                Kit.Caption("Text", "Speed\nx 1")
                    .TextSize(Theme.TinySize)
                    .Set<UIText>(it => it.LineSpacing = 0.75f)
                    .Bold()
                    .Centered()
                    .Colored(Theme.OnColor)
            )
            .Justified(Align.Center)
            .Sized(144, Theme.SmallButtonHeight)
            .Backed(Theme.Glass, Theme.Pill)
            .Tappable();
}
