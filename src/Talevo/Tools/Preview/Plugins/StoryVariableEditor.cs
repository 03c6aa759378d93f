/*
 * Opens a new variable editor on each press of a button in the room, and on cleanup destroys the
 * one opened last.
 */
using Talevo.Story.Shared;

namespace Talevo.Tools.Preview.Plugins;

/// <summary>A button that opens the variable editor while a room is previewed.</summary>
public sealed class StoryVariableEditor : StoryPlayerPlugin
{
    const string ButtonName = "StoryVariable";

    UIVariableEditor? _uiObject;

    public override void Setup()
    {
        var button = CreateButton() ?? throw new InvalidOperationException("button manager component is null.");
        button.AddListener(() => _uiObject = UIVariableEditor.New(new()));
    }

    public override void Cleanup()
    {
        // No editor exists before the first press, and it may have been closed since, so its
        // existence is checked first.
        if (_uiObject.Exists())
            _uiObject.Node.Destroy();
    }

    protected override string GetButtonTemplateName() => ButtonName;

    [Template(_buttonTemplatePrefix + ButtonName)]
    static Node Build() => Kit.GlassButton(ButtonName, Icons.Sliders);
}
