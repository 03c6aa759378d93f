namespace Talevo.UI.Tutorial;

/// <summary>A pop-up over which no tutorial opens, unless it is closing.</summary>
public interface ITutorialBlocker
{
    bool Closing { get; }
}
