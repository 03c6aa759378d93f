namespace Talevo.UI.Behaviours.Animations;

/// <summary>Now and then swaps the clip of one of a button's states for another, to draw the eye.</summary>
public sealed class ButtonAnimationTriggerer : Component
{
    public ControlState targetToSwitch;
    public string switchTo = "";
    public float delayBeforeFirstSwitch = 2;
    public float triggerTime = 2;
    public float delayForNextTrigger = 2;

    string defaultTriggerName = "";
    bool isFirstSwitch = true;

    Button Button => Node.Require<Button>();

    protected override void OnCreate() => defaultTriggerName = Button.Triggers[targetToSwitch];

    protected override void OnEnable()
    {
        StopRoutines();
        StartRoutine(Cycle());
    }

    IEnumerator<Wait> Cycle()
    {
        if (isFirstSwitch)
        {
            isFirstSwitch = false;
            yield return Wait.Seconds(delayBeforeFirstSwitch);
        }
        while (true)
        {
            Switch(switchTo);
            yield return Wait.Seconds(triggerTime);
            Switch(defaultTriggerName);
            yield return Wait.Seconds(delayForNextTrigger);
        }
    }

    void Switch(string trigger)
    {
        Button.Triggers = Button.Triggers.With(targetToSwitch, trigger);
        Node.Get<Animator>()?.Play(trigger);
    }
}
