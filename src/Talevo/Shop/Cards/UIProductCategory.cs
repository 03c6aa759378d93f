using System.Collections.Immutable;

namespace Talevo.Shop.Cards;

/// <summary>A titled row of store products, which reports how far the reader slides it.</summary>
public sealed class UIProductCategory : Component
{
    static readonly ImmutableArray<int> Marks = [20, 50, 100];

    public Node container = null!;
    public UIText title = null!;
    public ScrollView scroll = null!;

    float current;

    /// <param name="category">Its name in the analytics events.</param>
    public void Setup(string title, Action<Node>? callback, string category)
    {
        this.title.Text = title;
        callback?.Invoke(container);
        scroll.Scrolled.Set(position =>
        {
            foreach (var mark in Marks.Where(mark => current < mark / 100f && position.X >= mark / 100f))
                GameFirebase.ShopSlideLeft(category, mark);
            current = position.X;
        });
    }
}
