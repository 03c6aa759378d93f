/*
 * Shows one reward of a reader pass track: the amount on top, the picture in the middle, the
 * required progress below. Template builds the nodes and fills the view's fields; Setup then picks
 * the picture by reward id and writes the texts. The child order of the Icons node and the page
 * order of rewardSelecter have to agree, because Setup relies on both. UpdateActived can switch
 * the reached mark later without a new Setup.
 */
using System.Collections.Frozen;

namespace Talevo.Shop.ReaderPass;

/// <summary>The marker of one reward on a reader pass's track.</summary>
public sealed class UIReaderPassReward : Component
{
    /// <summary>
    /// Id 3, the gift, has no entry, so it keeps its built-in art even when the story has its own
    /// currency.
    /// </summary>
    static readonly IReadOnlyDictionary<int, string> currencyMap = new Dictionary<int, string>()
    {
        [1] = "diamond",
        [2] = "ticket",
    }.ToFrozenDictionary();

    public Node activedRewardObj = null!;

    /// <summary>One page for each reward id; the page of id n is child n - 1.</summary>
    public PageSelecter rewardSelecter = null!;
    public UIText progressValueText = null!;
    public UIRichText rewardAmountText = null!;

    /// <summary>The image of the first child of one of the parent's children.</summary>
    public static Image? GetChildImage(Node parent, int childIndex) =>
        parent.Children.ElementAtOrDefault(childIndex)?.Children.ElementAtOrDefault(0)?.Get<Image>();

    /// <param name="loadSprite">Loads the story's own picture of the named currency.</param>
    public void Setup(
        bool actived,
        int progress,
        int rewardIndex,
        int rewardAmount,
        bool isStoryCurrency,
        Action<string, Action<Sprite?>> loadSprite
    )
    {
        rewardSelecter.SetSelectPage(rewardIndex);
        // Id 2 is page 2 but child 1, hence the minus one. When the loader hands back null, the
        // icon keeps the sprite it has.
        if (
            isStoryCurrency
            && currencyMap.TryGetValue(rewardIndex, out var name)
            && GetChildImage(rewardSelecter.Node, rewardIndex - 1) is { } icon
        )
            loadSprite(name, sprite => icon.Sprite = sprite ?? icon.Sprite);
        progressValueText.Text = $"{progress} ตอน";
        rewardAmountText.SetMessage($"x{rewardAmount}");
        UpdateActived(actived);
    }

    public void UpdateActived(bool actived) => activedRewardObj.Active = actived;

    [Template(ObjectDescriptor.BuilderFolder + "reader_pass_reward")]
    static Node Template()
    {
        var view = new UIReaderPassReward();
        Node[] pictures =
        [
            .. ((string[])["diamond", "ticket", "gift"]).Select(it => Kit.Layers(it, Kit.Art(it, 72, 72))),
        ];
        var none = Kit.Panel("None");
        // Page 0 is the empty panel, so id 0 shows no picture; diamond, ticket and gift become
        // pages 1 to 3.
        view.rewardSelecter = new() { pageList = [none, .. pictures] };
        var reached = Kit.Layers("Reached", Kit.Icon(Icons.Check, 32).Colored(Theme.OnColor))
            .Backed(Theme.Success, Theme.Pill)
            .Outlined(Theme.Surface)
            .Sized(48)
            .Pinned(Anchor.BottomRight, -12, -4)
            .As(out view.activedRewardObj);
        // The pictures have to stay the first children of Icons: with the empty panel in front,
        // GetChildImage would reach the wrong node.
        return Kit.Column(
                "Reward",
                Kit.Caption("Amount").Bold().As(out view.rewardAmountText),
                Kit.Layers("Icons", [.. pictures, none, reached])
                    .Backed(Theme.Surface, Theme.Pill)
                    .Sized(104)
                    .With(view.rewardSelecter),
                Kit.Caption("Required").As(out view.progressValueText)
            )
            .Set(_ => view.rewardAmountText.textComponent.Color = view.progressValueText.Color = Theme.OnColor)
            .Centered()
            .Gap(4)
            .Pin(Anchor.Center)
            .Sized(160, 208)
            .With(view);
    }
}
