namespace Talevo.UI.Tutorial;

/// <summary>Moves the canvas beside it to a sorting layer given by name. Every canvas is seen by the main camera already.</summary>
public sealed class CameraSetup : Component
{
    public bool setSortingLayer;
    public string sortingLayerName = "";

    public void Setup()
    {
        if (setSortingLayer)
            Node.Get<Canvas>()?.Layer =
                typeof(SortingLayer).GetField(sortingLayerName)?.GetValue(null) as int? ?? SortingLayer.Default;
    }

    protected override void OnCreate() => Setup();
}
