/*
 * Turns the strip's scroll position into slide events: Setup subscribes OnScrolled only for the
 * recommended category, and OnScrolled compares each new position with the last one, kept in
 * current.
 */
using System.Collections.Immutable;

namespace Talevo.Home.Catalogue;

/// <summary>Reports how far the reader slides a sideways strip of the recommended stories.</summary>
public sealed class StoryCategoryScrollRect : Component
{
    static readonly ImmutableArray<int> Marks = [20, 50, 100];

    public ScrollView? scroll;

    float current;

    public void Setup(string categoryName)
    {
        if (categoryName == Const.RECOMMENDED_STORY_ID)
            scroll?.Scrolled.Add(OnScrolled);
    }

    void OnScrolled(Vector2 position)
    {
        foreach (var percent in Marks)
        {
            var mark = percent / 100f;
            // Moving from 0.1 to 0.6 reports left 20 and 50, and going back to 0.4 reports right
            // 50; landing exactly on a mark counts as having reached it.
            if (current < mark && mark <= position.X)
                GameFirebase.EventSlideLeft(percent);
            else if (position.X < mark && mark <= current)
                GameFirebase.EventSlideRight(percent);
        }
        current = position.X;
    }
}
