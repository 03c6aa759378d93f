namespace Talevo.Home.Collections;

/// <summary>The story page's row of picture sets.</summary>
public sealed class UICollection : Component
{
    public Node collectionParent = null!;
    public UICollectionButton collectionTemplate = null!;
    public Node collectionGroup = null!;

    UICollectionButton[] collectionObjs = [];

    /// <summary>Makes empty cards, which hold the room until the story's pictures are known.</summary>
    public void PreSetup(int count)
    {
        collectionParent.DestroyChildren();
        collectionObjs = [.. Enumerable.Range(0, count).Select(_ => collectionTemplate.Instantiate(collectionParent))];
        collectionGroup.Active = count > 0;
    }

    /// <summary>The card of an empty slot is hidden.</summary>
    public void AssignData(Param?[] collections, GalleryUnlockData[] unlockDatas)
    {
        foreach (var (index, button) in collectionObjs.Index())
        {
            var collection = collections.ElementAtOrDefault(index);
            button.Node.Active = collection is not null;
            if (collection is null)
                continue;
            var unlock = unlockDatas.ElementAtOrDefault(index) ?? new();
            button.Setup(
                collection.Name,
                collection.Count + "/" + collection.MaxCount,
                collection.LoadImage,
                collection.Callback,
                new(unlock.unlockable != 0, unlock.time_remain)
            );
        }
        collectionGroup.Active = collectionObjs.Any(button => button.Node.Active);
    }

    /// <param name="Count">How many of the set's pictures the reader has, as it is shown.</param>
    /// <param name="Unlockable">Not read here: whether the set is for sale comes with the unlock data.</param>
    public sealed record Param(
        string Name,
        string Count,
        string MaxCount,
        Action<Action<Sprite?>> LoadImage,
        Action Callback,
        bool Unlockable = false,
        float UnlockRemainTime = 0
    );
}
