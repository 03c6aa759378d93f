namespace Talevo.Home.Recommending;

/// <summary>A story's categories as chips, which go on in a new row when one is full.</summary>
public sealed class UIStoryCategoryGroup : Component
{
    /// <summary>Waits, hidden, as the first child.</summary>
    public UICategoryButton chipTemplate = null!;

    /// <summary>Chips that would need a further row are left out; -1 is no limit.</summary>
    public int maxRow = -1;

    bool isTrimmed;

    public void Setup(IEnumerable<CategoryData> categoryDatas)
    {
        RemoveChips(Node.Children.Skip(1));
        foreach (var category in categoryDatas)
            chipTemplate.Instantiate(Node).Setup(category);
        isTrimmed = maxRow <= 0;
    }

    // The rows are known only once the group is on the screen and has a width.
    protected override void OnLateUpdate()
    {
        if (isTrimmed)
            return;
        isTrimmed = true;
        Node.Root.LayOut();
        RemoveChips(Node.Children.Skip(1).GroupBy(chip => chip.Y).Skip(maxRow).SelectMany(row => row));
    }

    static void RemoveChips(IEnumerable<Node> chips) => Array.ForEach([.. chips], chip => chip.DestroyNow());

    public readonly record struct CategoryData(string Name, Color BgColor, Color TextColor, float FontSize)
    {
        /// <summary>In the category table's colours; white on black where they cannot be read.</summary>
        public static CategoryData Of(string name, Database database, float fontSize)
        {
            var display = database.GetCategoryData(name);
            return new(
                name,
                Read(display.background_color, Color.Black),
                Read(display.font_color, Color.White),
                fontSize
            );

            static Color Read(string digits, Color fallback) =>
                Color.TryParse("#" + digits, out var color) ? color : fallback;
        }
    }
}
