namespace Talevo.UI.Overlays;

/// <summary>A layer that takes touches at once and darkens slowly.</summary>
public sealed class FreezeGround : Component
{
    const float FadeTime = 0.5f;

    /// <summary>Whether it stays transparent.</summary>
    public bool _FreezeBlank;

    protected override void OnStart()
    {
        if (Node.Get<Graphic>() is not { Alpha: var full } layer)
            return;
        layer.Alpha = 0;
        if (!_FreezeBlank)
            StartRoutine(Routine.Over(FadeTime, share => layer.Alpha = full * share));
    }
}
