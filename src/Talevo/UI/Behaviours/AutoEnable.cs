namespace Talevo.UI.Behaviours;

/// <summary>Enables another component again whenever something has disabled it.</summary>
public sealed class AutoEnable : Component
{
    public Component? behaviour;

    protected override void OnUpdate() => behaviour?.Enabled = true;
}
