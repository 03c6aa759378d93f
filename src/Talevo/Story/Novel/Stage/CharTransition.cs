using System.Collections.Immutable;
using Talevo.Story.Shared;

namespace Talevo.Story.Novel.Stage;

/// <summary>Brings the speaker to the middle and to the front, and blurs the other characters.</summary>
public sealed class CharTransition : Component
{
    const float SlideDistance = 4.5f;
    const float SpeakerScale = 1.05f;

    static readonly ImmutableArray<int> _SortingLayerMapping =
    [
        SortingLayer.NovelCharacter1,
        SortingLayer.NovelCharacter3,
        SortingLayer.NovelCharacter2,
    ];

    /// <summary>The layer of a slot whose character is not speaking.</summary>
    public static int LayerOf(int slot) => _SortingLayerMapping[slot];

    public static void SetModelLayer(IEnumerable<Node> figures, int layer)
    {
        foreach (var figure in figures)
            figure.OnLayer(layer);
    }

    /// <param name="dir">The speaker's slot, or -1 for none.</param>
    public void Move(int dir, Action? callback)
    {
        StoryUtility.Transition(Node, dir, SlideDistance, callback);
        for (var index = 0; index < _SortingLayerMapping.Length; index++)
        {
            if (Node.Find($"{index}/Root") is not { Children.Count: > 0 } root)
                continue;
            var speaks = index == dir;
            StoryUtility.BlurObject(root.Subtree(includeInactive: true), speaks || dir < 0 ? 0 : 1, this);
            SetModelLayer(root.Children, speaks ? SortingLayer.NovelCharacter4 : LayerOf(index));
            new Motion(MotionKind.Scale, new(speaks ? SpeakerScale : 1), StoryUtility.FocusTime)
            {
                Ease = Ease.InOutSine,
            }.Start(root);
        }
    }
}
