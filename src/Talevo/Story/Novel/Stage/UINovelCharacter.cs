namespace Talevo.Story.Novel.Stage;

/// <summary>The three slots of the stage (left, centre, right) and the characters that stand in them.</summary>
public sealed class UINovelCharacter : Component
{
    public const string TemplatePath = "NewUI/Character";
    public const int MaxCharacterSlot = 3;

    const float FigureScale = 1.08f;
    const float SlotSpacing = 320;

    /// <summary>The share of their slide that shows, so that a listener at the far side stays in sight.</summary>
    const float Distance = 0.32f;

    /// <summary>Figures are cut at the thigh, so they stand low enough for a shake not to lift the cut into sight.</summary>
    const float FloorY = -150;

    public Node[] characterSlotContainer = [];
    public CharTransition transition = null!;

    readonly Node?[] characterSlotCurrent = new Node?[MaxCharacterSlot];

    public bool IsHaveCharacter(int slot) => characterSlotCurrent.ElementAtOrDefault(slot) is not null;

    /// <param name="template">Without one the slot is emptied.</param>
    /// <param name="transition">How the character takes the place of another; a cross-fade unless it names a swap.</param>
    public void SetCharacter(
        int slot,
        Node? template,
        Sprite? actionSprite,
        string act,
        bool haveAnimation,
        Action? completeCallback,
        string? transition
    )
    {
        var old = characterSlotCurrent[slot];
        if (template is null)
        {
            // A swap that has nobody to swap in leaves the stage as it is.
            if (old is null || string.IsNullOrWhiteSpace(transition))
                RemoveCharacter(slot, completeCallback);
            return;
        }

        var figure = characterSlotCurrent[slot] = NewFigure(slot, template, actionSprite, act, haveAnimation);
        if (old is not null && VNCharacterTransition.GetTransition(transition) is { } swap)
        {
            StartRoutine(swap(old, figure, completeCallback));
            return;
        }
        if (old is not null)
            Fading.Out(old);
        Fading.In(figure, completeCallback);
    }

    public void RemoveCharacter(int slot, Action? completeCallback)
    {
        if (characterSlotCurrent[slot] is not { } old)
        {
            Log.Warning($"character slot {slot} alreay empty");
            completeCallback?.Invoke();
            return;
        }
        characterSlotCurrent[slot] = null;
        Fading.Out(old, completeCallback);
    }

    public void FocusSlot(int slot)
    {
        if (slot is >= 0 and < MaxCharacterSlot)
            transition.Move(slot, null);
    }

    /// <summary>Hands the action the node that carries a slot, if someone stands in it.</summary>
    public void DoActionSlot(int slot, Action<Node> action)
    {
        if (IsHaveCharacter(slot))
            action(characterSlotContainer[slot].Parent!);
    }

    protected override void OnCreate()
    {
        if (characterSlotContainer.Length != MaxCharacterSlot)
            throw new InvalidOperationException($"characterSlotContainer size must be {MaxCharacterSlot}");
    }

    [Template(TemplatePath)]
    static Node Build()
    {
        var view = new UINovelCharacter { characterSlotContainer = new Node[MaxCharacterSlot] };
        var slots = Enumerable.Range(0, MaxCharacterSlot).Select(Slot);
        var stage = Kit.Panel("Stage", Kit.Panel("Slots", [.. slots]).As(out view.transition))
            .Set(it => (it.Pivot, it.Scale) = (Anchor.Bottom, new(Distance)));
        return Kit.Panel("Character", stage).With(view);

        Node Slot(int index) =>
            Kit.Panel($"{index}", Kit.Panel("Root").As(out view.characterSlotContainer[index]))
                .Pin(Anchor.Bottom, new Vector2((index - 1) * SlotSpacing, FloorY) / Distance)
                .Sized(0)
                .Set(it => it.Scale = new(FigureScale / Distance));
    }

    Node NewFigure(int slot, Node template, Sprite? actionSprite, string act, bool haveAnimation)
    {
        var node = template.Instantiate(characterSlotContainer[slot]).Set<Canvas>(it => it.InWorld = true);
        CharTransition.SetModelLayer([node], CharTransition.LayerOf(slot));
        var figure = node.Get<CharacterFigure>();
        if (haveAnimation)
            figure?.Play(act);
        else
            figure?.Pose(act, actionSprite);
        return node;
    }
}
