namespace Talevo.Engine.Drawing;

/// <summary>A scene's viewpoint: moving its node moves the scenery the other way. It also gives the backdrop's colour.</summary>
public sealed class Camera : Component
{
    /// <summary>How many canvas units one world unit is.</summary>
    public const float WorldUnit = 100;

    public static Camera? Main => World.Current.Stage.Camera;

    public Color Background
    {
        get;
        set => SetLook(ref field, value);
    } = Color.Black;

    /// <summary>Half the screen's height, in world units.</summary>
    public float Size => Screen.Height / 2 / WorldUnit;

    protected override void OnEnable() => World.Current.Stage.Camera = this;

    protected override void OnDisable()
    {
        if (Main == this)
            World.Current.Stage.Camera = null;
    }
}
