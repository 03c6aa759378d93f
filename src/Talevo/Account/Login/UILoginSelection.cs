/*
 * Lays out the provider buttons above the one for guests and ties each to an action of the Param.
 * Build makes all of them whatever the platform offers, and Setup, which has to follow it, hides
 * the unsupported ones through Offer. A press runs the caller's action directly, so the sign-in
 * itself and its errors are the caller's concern.
 */
using Talevo.Account.Bridges;

namespace Talevo.Account.Login;

/// <summary>The first page of the Login scene: one button for each provider.</summary>
public sealed class UILoginSelection : Component
{
    public ButtonManager appleButton = null!;
    public ButtonManager lineButton = null!;
    public ButtonManager googleButton = null!;
    public ButtonManager quillonIDButton = null!;
    public ButtonManager otherWayButton = null!;

    public void Setup(Param param)
    {
        Offer(appleButton, param.OnAppleLogin, param.SupportApple);
        Offer(lineButton, param.OnLineLogin, param.SupportLine);
        // Support for Google is asked of FirebaseAuth here, whereas that for Apple and LINE comes
        // in with the Param.
        Offer(googleButton, param.OnGoogleLogin, FirebaseAuth.IsSupport());
        // This button and the next take the default and are shown, so two ways in remain even
        // where the other three are hidden.
        Offer(quillonIDButton, param.OnQuillonIDLogin);
        Offer(otherWayButton, param.OnOtherWayLogin);
    }

    internal static Node Build(UILoginSelection it) =>
        UILoginScreen.Page(
            "LoginSelection",
            it,
            "เข้าสู่ระบบเพื่อเริ่มอ่าน",
            ProviderButton("AppleButton", ProviderMark.Apple).As(out it.appleButton),
            ProviderButton("LineButton", ProviderMark.Line).As(out it.lineButton),
            ProviderButton("GoogleButton", ProviderMark.Google).As(out it.googleButton),
            ProviderButton("QuillonIDButton", ProviderMark.Quillon).As(out it.quillonIDButton),
            Kit.Row("Or", Kit.Divider().Flex(), Kit.Caption("Text", "หรือ"), Kit.Divider().Flex()).Gap(24),
            Kit.PrimaryButton("OtherWayLoginButton", "เข้าใช้ด้วยบัญชีขาจร", Icons.User).As(out it.otherWayButton)
        );

    /// <summary>
    /// The label and the mark both come from the same ProviderMark, so a button cannot name one
    /// provider and picture another.
    /// </summary>
    static Node ProviderButton(string name, ProviderMark provider) =>
        Kit.Button(name, $"เข้าสู่ระบบด้วย {provider.Name}", ButtonLook.Outline)
            .Add(provider.Disc().Pinned(Anchor.Left, 20));

    static void Offer(ButtonManager button, Action? action, bool shown = true)
    {
        // Set in both directions, so a later Setup can bring back a button that an earlier one
        // hid.
        button.Node.Active = shown;
        button.AddAndReplaceListener(action);
    }

    /// <summary>Which providers this platform has, and what each button does.</summary>
    public sealed record Param(
        bool SupportApple,
        bool SupportLine,
        Action? OnAppleLogin,
        Action? OnLineLogin,
        Action? OnQuillonIDLogin,
        Action? OnGoogleLogin,
        Action? OnOtherWayLogin,
        bool EnableFacebook = false
    );
}
