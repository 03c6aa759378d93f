/*
 * Lets the reader pick a number of diamonds by typing or with the step buttons, then sends it to
 * the author. Typing, clearing and adding end in Show, which keeps _currentValue, the field's text
 * and the confirm button in step. Affordable holds chosen amounts within the balance given to
 * Setup, and Confirm closes the dialog before passing the amount on.
 */
using System.Globalization;

namespace Talevo.Shop.Dialogs;

/// <summary>Lets the reader choose how many diamonds to give a story's author.</summary>
public sealed class UIDonateDialog : UIDialogBase
{
    const int _btn1Value = 1;
    const int _btn2Value = 10;
    const int _btn3Value = 100;

    public UIText _maxDiamondText = null!;
    public TextField _amountInputField = null!;
    public ButtonManager _inputBlocker = null!;
    public PageSelecter _confirmBtnSelecter = null!;
    public ButtonManager _confirmBtn = null!;
    public ButtonManager _closeField = null!;
    public ButtonManager _clearBtn = null!;
    public ButtonManager _plusBtn1 = null!;
    public ButtonManager _plusBtn2 = null!;
    public ButtonManager _plusBtn3 = null!;
    public ButtonManager _maxBtn = null!;

    SetupParam param;
    /// <summary>
    /// Zero means that nothing is chosen: the field is empty and the disabled confirm button shows.
    /// </summary>
    int _currentValue;

    public void Setup(SetupParam param)
    {
        this.param = param;
        AddCloseEvent(param.onClose);
        _closeField.AddAndReplaceListener(() => DoClose());
        _maxDiamondText.Text = $"{param.max}";
        _amountInputField.Changed.Set(OnTyped);
        _amountInputField.EditEnded.Set(_ => GameFirebase.DonateChoice("fill_in"));
        _clearBtn.AddAndReplaceListener(Clear);
        // Each pass captures its own button and amount, so the choices are reported as add1, add10
        // and add100.
        foreach (
            var (button, amount) in new[] { (_plusBtn1, _btn1Value), (_plusBtn2, _btn2Value), (_plusBtn3, _btn3Value) }
        )
            button.AddAndReplaceListener(() => Add(amount, $"add{amount}"));
        // With an empty balance this asks for 1 rather than 0, so Add finds the amount too high
        // and reports insufficient currency instead of quietly doing nothing.
        _maxBtn.AddAndReplaceListener(() => Add(Math.Max(param.max, 1), "max"));
        _confirmBtn.AddAndReplaceListener(Confirm);
        // The blocker lies over the amount field only when there is nothing to give; a tap on it
        // reports that at least 1 diamond is needed.
        _inputBlocker.Node.Active = param.max <= 0;
        _inputBlocker.AddAndReplaceListener(() => param.onInsufficientCurrency?.Invoke(1));
        Show(0);
    }

    /// <summary>
    /// Empty text resets the choice. A number is brought into range, so with 50 diamonds 80 becomes
    /// 50 and 0 becomes 1. Text that is no int, such as letters or a number too large for the type,
    /// brings back the last value.
    /// </summary>
    void OnTyped(string text)
    {
        if (text == "")
            Show(0);
        else
            Show(int.TryParse(text, CultureInfo.InvariantCulture, out var typed) ? Affordable(typed) : _currentValue);
    }

    void Clear()
    {
        Show(0);
        GameFirebase.DonateChoice("clear");
    }

    /// <summary>
    /// Compares the step alone with the balance, not the new total. With 50 diamonds and 45 chosen,
    /// +10 stops at 50, while +100 leaves the choice as it is and reports 100 as unaffordable.
    /// </summary>
    void Add(int amount, string choice)
    {
        GameFirebase.DonateChoice(choice);
        if (amount > param.max)
            param.onInsufficientCurrency?.Invoke(amount);
        else
            Show(Affordable(_currentValue + amount));
    }

    void Confirm()
    {
        // The IsClosing check keeps a second tap during closing from sending the donation twice.
        if (_currentValue == 0 || IsClosing)
            return;
        DoClose();
        param.send?.Invoke(_currentValue);
    }

    /// <summary>
    /// The lower bound is applied first and the balance last, so the result is 1 to max, or 0 when
    /// the balance is zero or less.
    /// </summary>
    int Affordable(int amount) => Math.Min(Math.Max(amount, 1), Math.Max(param.max, 0));

    void Show(int amount)
    {
        _currentValue = amount;
        _amountInputField.Text = amount == 0 ? "" : $"{amount}";
        _confirmBtnSelecter.SetSelectPage(amount == 0 ? 1 : 0);
    }

    [Template(ResourceLoader.UIFolder + "DonateDialog")]
    static Node Template()
    {
        var view = new UIDonateDialog();
        var field = Kit.Field("Amount", "จำนวนเพชร", Icons.Diamond)
            .As(out view._amountInputField)
            .Add(Kit.IconButton("Clear", Icons.Close).Sized(80).Colored(Theme.Hint).As(out view._clearBtn))
            .Add(Kit.Panel("InputBlocker").Stretched().Tappable(Theme.CardRadius).As(out view._inputBlocker));
        // The page order matters: Show selects 0 for the working button and 1 for the disabled
        // one, which is also the page shown at the start.
        var confirm = Kit.Pages(
            "Confirm",
            Kit.Button(Kit.MainButton, "โดเนท", ButtonLook.Romance, Icons.HeartFilled).As(out view._confirmBtn),
            Kit.PrimaryButton("Waiting", "โดเนท", Icons.HeartFilled).Set<Button>(it => it.Interactable = false)
        );
        return Kit.Dialog(
                view,
                Kit.Row(
                        "Balance",
                        Kit.Caption("Label", "เพชรที่ใช้ได้"),
                        Kit.Amount("Max", "diamond").Part("Text", out view._maxDiamondText)
                    )
                    .Gap(16)
                    .Justified(Align.Center),
                field,
                Kit.Row(
                        "Steps",
                        Step("Plus1", $"+{_btn1Value}").As(out view._plusBtn1),
                        Step("Plus2", $"+{_btn2Value}").As(out view._plusBtn2),
                        Step("Plus3", $"+{_btn3Value}").As(out view._plusBtn3),
                        Step("All", "ทั้งหมด").As(out view._maxBtn)
                    )
                    .Gap(16)
                    .Justified(Align.Stretch),
                Kit.ButtonColumn(confirm.Showing(1).As(out view._confirmBtnSelecter))
            )
            .Titled("ส่งกำลังใจ|ให้|นักเขียน")
            .Illustrated(Kit.Art("donate", 320, 280))
            .Closable()
            .Part("Background", out Button _)
            .Part("Background", out view._closeField);

        static Node Step(string name, string text) => Kit.SecondaryButton(name, text).Small().Pad(8, 0);
    }

    /// <summary>The most that may be given, and the outcomes; the last hears an amount that is more than that.</summary>
    public readonly record struct SetupParam(
        int max,
        Action<int>? send,
        Action? onClose,
        Action<int>? onInsufficientCurrency
    );
}
