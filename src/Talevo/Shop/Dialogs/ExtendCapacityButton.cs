namespace Talevo.Shop.Dialogs;

/// <summary>The button that makes room for more free diamonds, while extensions are left.</summary>
public sealed class ExtendCapacityButton : Component
{
    /// <summary>What the info button beside it explains.</summary>
    public const string Explanation =
        "จำนวนสูงสุดของเพชรจากระบบคือ 300 เม็ด\r\nผู้เล่นจะสามารถขยายจำนวนได้สูงสุดครั้งละ 50 เม็ด\r\nจำนวน 2 ครั้ง ภายใน 3 วัน จากการดูโฆษณา \r\n";

    public UIText text = null!;

    public static Node Piece() =>
        Kit.SecondaryButton("Extend", "ขยายจำนวนเพชรจากระบบ", Icons.Video)
            .Part("Text", out UIText label)
            .With(new ExtendCapacityButton { text = label });

    /// <param name="onExtend">None keeps the action that the button has.</param>
    public void Setup(long extendCount, long maxExtendCount, Action? onExtend)
    {
        var button = Node.Require<ButtonManager>();
        text.Text = $"ขยายจำนวนเพชรจากระบบ {extendCount}/{maxExtendCount}";
        button.Interatable(extendCount < maxExtendCount);
        if (onExtend is not null)
            button.AddAndReplaceListener(onExtend);
    }
}
