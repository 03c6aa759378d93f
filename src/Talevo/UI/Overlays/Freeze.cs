namespace Talevo.UI.Overlays;

/// <summary>Puts a <see cref="FreezeGround"/> behind a pop-up, so that the screen below takes no touches.</summary>
public static class Freeze
{
    internal const string Template = "NewUI/Template/FreezeGround";

    /// <summary>The layer goes as soon as the pop-up begins to close.</summary>
    public static void Setup(CloseUIEvent ui) => ui.AddCleanupEvent(Setup(ui.Node).Destroy);

    public static Node Setup(Node parent)
    {
        var layer = Backdrop.Add(Template, parent);
        layer.Name = nameof(FreezeGround);
        return layer;
    }
}
