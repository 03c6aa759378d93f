namespace Talevo.Home.Search;

/// <summary>One story in a list of the search.</summary>
public sealed class UISearchResult : Component
{
    public ButtonManager button = null!;
    public UIAssetLoading picture = null!;
    public UIText nameText = null!;
    public ButtonManager deleteButton = null!;

    public bool CanDelete { get; private set; }

    public void Setup(Data data)
    {
        deleteButton.Node.Active = CanDelete = data.canDelete;
        nameText.Text = data.name;
        button.AddAndReplaceListener(data.onClick);
        picture.LoadImage(data.loadImage);
        deleteButton.AddAndReplaceListener(() => data.onDelete?.Invoke(this));
    }

    public sealed record Data(int storyId, string name, Action<Action<Sprite?>> loadImage, Action onClick)
    {
        public string imageName { get; init; } = "";

        /// <summary>It is an entry of the history.</summary>
        public bool canDelete { get; init; }
        public Action<UISearchResult>? onDelete { get; init; }
    }

    /// <summary>The stored form of an entry of the history.</summary>
    public sealed record SaveData(string name, int id, string image);
}
