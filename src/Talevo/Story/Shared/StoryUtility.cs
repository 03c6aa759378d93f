using Talevo.Story.Script;
using Talevo.Story.Widgets;

namespace Talevo.Story.Shared;

/// <summary>What the chat and the visual novel share: choice boxes, and the slide and blur of a stage.</summary>
public static class StoryUtility
{
    /// <summary>The seconds that a slide or a blur takes.</summary>
    public const float FocusTime = 0.4f;

    /// <summary>Slides the node so that stage slot <paramref name="dir"/> comes to the middle; -1 is no slot.</summary>
    /// <param name="target">The distance in world units.</param>
    public static void Transition(Node gameObject, int dir, float target, Action? callback)
    {
        var to = dir is >= -1 and <= 2
            ? gameObject.Position with
            {
                X = (dir < 0 ? 0 : 1 - dir) * target * Camera.WorldUnit,
            }
            : Vector2.Zero;
        new Motion(MotionKind.Position, to, FocusTime) { Ease = Ease.InOutSine, Finished = callback }.Start(gameObject);
    }

    /// <summary>Fades the nodes' pictures to a blur between 0, sharp, and 1, out of focus.</summary>
    public static void BlurObject(IEnumerable<Node> l, float to, Component mono)
    {
        Image[] images = [.. l.Select(node => node.Get<Image>()).OfType<Image>()];
        mono.StartRoutine(Blur(images, images.LastOrDefault()?.Blur ?? 0, to));
    }

    public static IEnumerator<Wait> Blur(Image[] images, float from, float to)
    {
        for (var elapsed = 0f; elapsed < FocusTime; )
        {
            elapsed = Math.Min(elapsed + Time.Delta, FocusTime);
            foreach (var image in images)
                image.Blur = float.Lerp(from, to, elapsed / FocusTime);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Adds a row for each option; the container's layout gives the box its height.</summary>
    public static void CreateChoice(CreateChoiceParam param)
    {
        foreach (var (index, option) in param.Choice.Index())
        {
            Templates
                .Instantiate<UIChoice>(param.Path, param.ChoiceContainer)
                .Setup(
                    new(
                        Utility.ExcuteFunctionInMessage(option.Choice, param.PlayerName),
                        option.Cost,
                        () => param.OnSelectChoice(index),
                        param.FontMessage,
                        param.HighlightChoiceColor,
                        param.SelectChoiceColor
                    )
                );
        }
        if (param.Choice.Any(option => option.Cost > 0))
        {
            param.SetActiveDiamond(true);
            param.Diamond.Setup(param.GameState.GetWallet().GetTotalDiamond());
        }
        param.ChoiceContainer.LayOut();
    }

    /// <summary>Sends only an option that the open choice has.</summary>
    public static void InstantSend(ChoiceData[]? choiceData, int index, Action? send)
    {
        if (index >= 0 && index < choiceData?.Length)
            send?.Invoke();
    }

    /// <param name="Path">The template of one option.</param>
    /// <param name="Diamond">The reader's balance, shown when an option has a price.</param>
    /// <param name="OnSelectChoice">Takes the option's index, from 0.</param>
    public sealed record CreateChoiceParam(
        string Path,
        ChoiceData[] Choice,
        Node ChoiceContainer,
        UICurrencyCount Diamond,
        Action<bool> SetActiveDiamond,
        GameState GameState,
        string PlayerName,
        Action<int> OnSelectChoice,
        Font? FontMessage = null,
        Color HighlightChoiceColor = default,
        Color SelectChoiceColor = default
    );
}
