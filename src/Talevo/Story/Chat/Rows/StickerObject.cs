/*
 * Builds a sticker from a descriptor and, if it has several pictures, shows them in turn by the
 * game clock; a single one stays still.
 */
namespace Talevo.Story.Chat.Rows;

/// <summary>A sticker as a bundle describes it: its pictures, shown in turn at <c>fps</c> when there are several.</summary>
public sealed class StickerObject : Component, IDescribed
{
    const float Size = 320;

    public Image src = null!;
    public Sprite[] frames = [];
    public float fps = 8;

    public void Apply(ObjectDescriptor descriptor)
    {
        // Keeps the descriptor's order and drops addresses without a picture, so frames holds no
        // nulls.
        frames = [.. descriptor.PictureAddresses.Keys.Select(descriptor.Pictures.GetValueOrDefault).OfType<Sprite>()];
        fps = Math.Clamp(descriptor.Values.Float("fps") ?? fps, 1, 60);
        src.Sprite = frames.FirstOrDefault();
    }

    /// <summary>
    /// With fewer than two frames updates stay off, which keeps OnUpdate from dividing by zero and
    /// from replacing a picture set by ShowSticker.
    /// </summary>
    protected override void OnCreate() => Enabled = frames.Length > 1;

    /// <summary>
    /// At 8 fps with 4 frames, 1.3 seconds gives 10.4 % 4 = 2.4, so frame 2.
    /// </summary>
    protected override void OnUpdate() => src.Sprite = frames[(int)(Time.Game * fps % frames.Length)];

    [Template(ObjectDescriptor.BuilderFolder + "sticker")]
    static Node Build() =>
        Kit.Panel("Sticker", Kit.Image("src").As(out Image src)).Sized(Size).With(new StickerObject { src = src });
}
