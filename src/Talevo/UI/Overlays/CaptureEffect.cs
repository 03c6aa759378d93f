/*
 * Play spawns a persistent node with its own canvas of high order. On start it runs TakeEffect,
 * which adds a white box, lowers its alpha frame by frame and then destroys the node, box
 * included.
 */
namespace Talevo.UI.Overlays;

/// <summary>The white flash that tells of a screen capture.</summary>
public sealed class CaptureEffect : Component
{
    public const string Name = "QOR_CAPTURE_EFFECT";

    const int SortingOrder = 9999;

    public static void Play() =>
        new Node(Name) { Persistent = true }
            .With(new Canvas { Layer = SortingLayer.Overlay, Order = SortingOrder })
            .With(new CaptureEffect())
            .Spawn();

    protected override void OnStart() => StartRoutine(TakeEffect());

    /// <summary>Flashes white and fades, then takes its node away.</summary>
    public IEnumerator<Wait> TakeEffect()
    {
        yield return Wait.EndOfFrame;
        var flash = CreateEffect();
        while (flash.Alpha > 0)
        {
            // Subtracting the frame time from an alpha of 1 fades over about a second at any frame
            // rate; the floor of 0 ends the loop.
            flash.Alpha = Math.Max(0, flash.Alpha - Time.Delta);
            yield return Wait.EndOfFrame;
        }
        Node.Destroy();
    }

    public Box CreateEffect() => new Node("Flash").Spawn(Node).Attach(new Box { Color = Color.White });
}
