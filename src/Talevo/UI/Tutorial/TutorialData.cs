namespace Talevo.UI.Tutorial;

/// <summary>What one screen's tutorial points at, with the two bubbles that it speaks in.</summary>
public sealed class TutorialData : Component
{
    public UITutorialDescription bottomDescriptionTemplate = null!;
    public UITutorialDescription topDescriptionTemplate = null!;
    public TutorialObject[] tutorialObjects = [];
}
