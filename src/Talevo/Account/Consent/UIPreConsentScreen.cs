/*
 * Shows a picture, a short notice and one button whose press runs the callback given to Setup.
 * ScenePreConsent instantiates the template, fetches this component from it and passes on the
 * OnComplete of its own state.
 */
namespace Talevo.Account.Consent;

/// <summary>Says why the app is about to ask for consent, and goes on at the press of its button.</summary>
public sealed class UIPreConsentScreen : Component
{
    /// <summary>
    /// Serves as the template's key, as the name of the screen's node and as the default of
    /// ScenePreConsent.preConsentTemplate, so the three change together.
    /// </summary>
    public const string Path = "PreConsentScreen";

    public ButtonManager button = null!;

    /// <summary>
    /// The press does nothing but run onComplete, so leaving the screen is up to that callback.
    /// </summary>
    public void Setup(Action? onComplete) => button.AddAndReplaceListener(onComplete);

    [Template(Path)]
    static Node Build()
    {
        var it = new UIPreConsentScreen();
        return Kit.Screen(
                Path,
                Kit.Spacer(),
                Kit.Art("login", 840, 700),
                Kit.Title("Title", "เรื่องที่ใช่ สำหรับคุณ").Centered(),
                Kit.BodyText(
                        "Notice",
                        "ขั้นตอนถัดไป เราจะขออนุญาต|ใช้ข้อมูล|การใช้งาน เพื่อแนะนำ|เรื่องและโฆษณา|ที่ตรงกับ|ความสนใจ|ของคุณ"
                    )
                    .Centered()
                    .Colored(Theme.SecondaryText),
                Kit.Spacer(),
                Kit.PrimaryButton("Continue", "ดำเนินการต่อ", out it.button)
            )
            .Pad(80)
            .Gap(24)
            .Shaded(Theme.PrimarySoft, Theme.Surface)
            .With(it);
    }
}
