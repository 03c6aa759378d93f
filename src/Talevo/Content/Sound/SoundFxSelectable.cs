namespace Talevo.Content.Sound;

/// <summary>Gives the control on its node a click sound.</summary>
public sealed class SoundFxSelectable : Component
{
    public SoundFxPlayerEx.ButtonSoundType Sound { get; set; }

    protected override void OnCreate()
    {
        // Wired, so that it outlasts the replacing of the button's action.
        if (Node.Get<Button>() is { } button)
            button.Clicked.Wire(Play);
        else
            Node.Ensure<SoundFxSelectableShooter>();
    }

    void Play() => SoundFxPlayerEx.PlayFxButton(Sound);

    /// <summary>Hears the clicks on a control that has no click event, such as a toggle.</summary>
    sealed class SoundFxSelectableShooter : Component, IPressHandler
    {
        public void OnClick(PointerEvent e)
        {
            if (Node.Get<Control>() is { IsRunning: true, IsInteractable: true })
                Node.Get<SoundFxSelectable>()?.Play();
        }
    }
}
