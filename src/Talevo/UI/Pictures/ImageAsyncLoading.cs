namespace Talevo.UI.Pictures;

/// <summary>Shows a loading indicator while the <see cref="ImageAsync"/> on its node is in its loading state.</summary>
public sealed class ImageAsyncLoading : Component
{
    public Node? loadingShowTemplate;

    Node? loadingShow;

    public void Loading() => loadingShow ??= loadingShowTemplate?.Instantiate(Node);

    public void Loaded()
    {
        loadingShow?.Destroy();
        loadingShow = null;
    }

    protected override void OnCreate()
    {
        var picture = Node.Require<ImageAsync>();
        picture.OnLoading.Add(Loading);
        picture.OnLoaded.Add(Loaded);
    }
}
