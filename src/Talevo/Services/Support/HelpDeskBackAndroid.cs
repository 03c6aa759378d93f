namespace Talevo.Services.Support;

/// <summary>Lets the back key press the close button of a help-desk view, on whose node it lies.</summary>
public sealed class HelpDeskBackAndroid : Component
{
    int entry = AndroidBackButton.None;

    protected override void OnCreate() => Node.Get<Button>()?.Clicked.Add(Release);

    protected override void OnEnable() =>
        entry = AndroidBackButton.AddAction(new(() => Node.Get<Button>()?.Press(), RemoveFromQueue: true));

    protected override void OnDisable() => Release();

    void Release() => AndroidBackButton.RemoveAction(entry);
}
