namespace Talevo.UI.Overlays;

/// <summary>What the layers that lie behind a pop-up have in common.</summary>
static class Backdrop
{
    public static Node Add(string template, Node parent)
    {
        var layer = Templates.Instantiate(template, parent).Fill();
        layer.Index = 0;
        return layer;
    }
}
