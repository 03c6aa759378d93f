using Talevo.Story.Shared;

namespace Talevo.Story.Novel.Stage;

/// <summary>The visual novel's background, which slides and goes out of focus behind whoever speaks.</summary>
public sealed class UINovelBG : Component
{
    public const string TemplatePath = "NewUI/NovelScreenBack";

    /// <summary>The share of its slide that shows: the background lies far behind the characters.</summary>
    const float Distance = 0.5f;

    public BackgroundManager backgroundManager = null!;
    public BGTransition transition = null!;

    public void SetBackground(Sprite? sprite) => backgroundManager.SetBG(sprite, BackgroundManager.Mode.NONE);

    public void RemoveBackground() => SetBackground(null);

    public void FocusSlot(int slot)
    {
        if (slot < UINovelCharacter.MaxCharacterSlot)
            transition.Move(slot, null);
    }

    public void RemoveBlurBackground() => backgroundManager.RemoveBlurBackground();

    [Template(TemplatePath)]
    static Node Build()
    {
        var view = new UINovelBG { backgroundManager = new() };
        var pictures = Kit.Panel(
                "Pictures",
                Picture("BG").As(out view.backgroundManager._BG),
                Picture("Old").As(out view.backgroundManager._OldObj)
            )
            .Set(it => it.Scale = new(1 / Distance))
            .With(view.backgroundManager);
        var far = Kit.Panel("Far", Kit.Panel("Slide", pictures).As(out view.transition))
            .Set(it => it.Scale = new(Distance));
        return Kit.Panel("NovelScreenBack", far)
            .OnLayer(SortingLayer.NovelBackground)
            .Set<Canvas>(it => it.InWorld = true)
            .With(view);

        static Node Picture(string name) => Kit.Image(name).Set<Image>(it => it.Fit = ImageFit.Cover);
    }
}

/// <summary>Slides and blurs the background for a speaker.</summary>
public sealed class BGTransition : Component
{
    const float SlideDistance = 2.2f;

    /// <param name="dir">The speaker's slot, or -1 for none.</param>
    public void Move(int dir, Action? callback)
    {
        StoryUtility.Transition(Node, dir, SlideDistance, callback);
        StoryUtility.BlurObject(Node.Subtree(), dir < 0 ? 0 : 1, this);
    }
}
