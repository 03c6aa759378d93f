namespace Talevo.Story.Shared;

/// <summary>A button that the story preview adds to the visual novel's bar.</summary>
public abstract class StoryPlayerPlugin
{
    protected const string _buttonTemplatePrefix = "NewUI/Template/StoryPlayerPlugin/";

    /// <summary>There once <see cref="Setup"/> has run; the view moves it into its bar.</summary>
    public Node? ButtonTransform { get; private set; }

    public abstract void Setup();

    public abstract void Cleanup();

    protected abstract string GetButtonTemplateName();

    protected ButtonManager? CreateButton()
    {
        ButtonTransform = Templates.Instantiate(_buttonTemplatePrefix + GetButtonTemplateName());
        var button = ButtonTransform.Get<ButtonManager>();
        if (button is null)
            Log.Error($"Resource {ButtonTransform} not have ButtonManager component.");
        return button;
    }
}
