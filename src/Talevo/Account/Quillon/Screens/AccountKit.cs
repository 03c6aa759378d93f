namespace Talevo.Account.Quillon.Screens;

/// <summary>The pieces that the account screens are composed of.</summary>
static class AccountKit
{
    public const int CodeLength = 4;
    public const string StatusName = "Status";

    /// <summary>A screen's node, with its hidden panel.</summary>
    public static Node Form(AccountScreen screen, params ReadOnlySpan<Node> rows)
    {
        var close = Kit.IconButton("XButton", Icons.Close)
            .Colored(Theme.SecondaryText)
            .Pinned(Anchor.TopRight, 12, 12)
            .As(out screen.XButton);
        var panel = Kit.Column("Panel", [.. rows, close])
            .Gap(24)
            .Pad(56, 104, 56, 48)
            .Backed(Theme.Surface, Theme.DialogRadius)
            .Raised(Theme.FloatingShadow);
        FocusLinks.Chain([.. panel.Subtree().Where(it => it.Components.Any(part => part is Button or TextField))]);
        return Kit.Layers(screen.GetType().Name, panel.Hidden()).With(screen);
    }

    public static Node Title(Func<Message, string> text) =>
        Kit.Column("Heading", Kit.Title("Title").Centered().Says(text)).Pad(0, 0, 0, 16);

    public static Node Email(out TextField field) =>
        Field("EmailField", Icons.Mail, m => m.EmailPlaceHolder).With(new EmailInput()).As(out field);

    /// <summary>The field for a one-time code, beside the button that asks for one.</summary>
    public static Node Code(out TextField field, out CodeButton button)
    {
        var code = Field("OTPField", Icons.Shield, m => m.OTPPlaceHolder).Flex().As(out field);
        (field.CharacterLimit, field.Filter) = (CodeLength, (_, _, typed) => char.ToUpperInvariant(typed));
        var request = Kit.Button("RequestOTPButton", "", ButtonLook.Outline)
            .Wide(328)
            .Pad(8, 0)
            .TextSize(Theme.TinySize)
            .Lines(2)
            .Framed()
            .As(out button);
        return Kit.Row("Code", code, request).Gap(16);
    }

    public static Node Password(string name, Func<Message, string> placeholder, out TextField field) =>
        Password(name, placeholder, out field, out _);

    /// <param name="toggle">Masks the text while it is on, as it is at first.</param>
    public static Node Password(string name, Func<Message, string> placeholder, out TextField field, out Toggle toggle)
    {
        var eye = Kit.TwoLooks("ShowPwToggle", Kit.Icon(Icons.Eye, 52), Kit.Icon(Icons.EyeOff, 52), Theme.Pill)
            .Sized(88)
            .Colored(Theme.SecondaryText);
        var row = Field(name, Icons.Lock, placeholder).Add(eye.As(out toggle)).Pad(32, 0, 16, 0).As(out field);
        toggle.IsOn = field.Masked = true;
        return row.With(new PasswordInput { ShowPwToggle = toggle });
    }

    public static Node Status(out UIText text) =>
        Kit.Note(StatusName, Icons.Warning, "", Theme.Danger).Part("Text", out text).Hidden();

    public static Node CodeSent(out UIText text) =>
        Kit.Note("CodeSent", Icons.MailOpen, "").Verbatim().Part("Text", out text);

    public static Node Main(string name, Func<Message, string> text, out Button button) =>
        Kit.PrimaryButton(name, "").Part("Text", it => it.Says(text)).Framed().As(out button);

    public static Node Link(string name, Func<Message, string> text, out Button button) =>
        Kit.TextButton(name, "").Part("Text", it => it.Says(text)).TextSize(Theme.CaptionSize).Framed().As(out button);

    public static Node Links(Node left, Node right) => Kit.Row("Links", left, Kit.Spacer(), right);

    static Node Field(string name, Icon icon, Func<Message, string> placeholder) =>
        Kit.Field(name, "", icon).Part("Area/Placeholder", it => it.Says(placeholder));

    static Node Says(this Node label, Func<Message, string> text) => label.With(new MessageText { Pick = text });

    static Node Framed(this Node button)
    {
        var frame = Kit.Block("Border", Color.Clear, Theme.Pill).Outlined(Theme.PrimaryDark, 4).Faded(0).Stretched();
        return button.Add(frame).With(new ButtonBorder { border = frame.Require<AlphaGroup>() });
    }

    /// <summary>Takes its label's text from the current message table whenever it is shown.</summary>
    sealed class MessageText : Component
    {
        public Func<Message, string> Pick = null!;

        protected override void OnEnable() => Node.Require<Label>().Text = Pick(QUILLONID.CurrentMessage);
    }

    /// <summary>Trims and lower-cases an address when its editing ends.</summary>
    sealed class EmailInput : Component
    {
        protected override void OnCreate()
        {
            var field = Node.Require<TextField>();
            field.EditEnded.Add(text => field.Text = text.Trim().ToLowerInvariant());
        }
    }

    /// <summary>Masks a password while its toggle is on.</summary>
    sealed class PasswordInput : Component
    {
        public Toggle ShowPwToggle = null!;

        protected override void OnCreate() =>
            ShowPwToggle.Changed.Add(on => Helper.ToggleShowPassword(on, Node.Require<TextField>()));
    }
}
