namespace Talevo.UI.Dialogs;

/// <summary>What a failure dialog tells of, which decides what besides the reader may take it away.</summary>
public enum Failure
{
    /// <summary>An answer did not come in time. It may still come, and then the dialog is no longer true.</summary>
    Unanswered,

    /// <summary>The connection failed or fell silent. A sign-in that succeeds makes the dialog untrue.</summary>
    Connection,

    /// <summary>A server refused or ended something; only the reader's answer ends the dialog.</summary>
    Refusal,
}

// The reader is told of one failure at a time. A newer failure knows more than the one on the screen, so it takes
// that dialog's place, and the older one goes unanswered; what makes a failure untrue takes its dialog away.
public sealed partial class DialogBuilder
{
    /// <summary>Opens, in place of any failure dialog shown or on its way, the dialog that <paramref name="open"/> opens.</summary>
    public static void NewFailureDialog(Failure failure, Action open)
    {
        Withdraw(Held.Of.Shown);
        var told = Held.Of.Shown = new Told(failure);
        Telling(told, open);
    }

    /// <summary>Takes away the failure dialog shown, or on its way, if it tells of one of these.</summary>
    public static void WithdrawFailure(params Failure[] untrue)
    {
        if (Held.Of.Shown is { } told && untrue.Contains(told.Failure))
            Withdraw(told);
    }

    /// <summary>Whether a failure dialog is shown, on its way, or waiting to open again after a scene load.</summary>
    public static Failure? ShownFailure => Held.Of.Shown?.Failure;

    static void Withdraw(Told? told)
    {
        if (told is null)
            return;
        if (Held.Of.Shown == told)
            Held.Of.Shown = null;
        if (told.Dialog is { IsAlive: true } dialog)
            dialog.DoClose();
    }

    /// <summary>Runs what opens a dialog, as the dialog of this failure, if any.</summary>
    static void Telling(Told? told, Action open)
    {
        var outer = Held.Of.Opening;
        Held.Of.Opening = told;
        try
        {
            open();
        }
        finally
        {
            Held.Of.Opening = outer;
        }
    }

    /// <summary>Whether a dialog that has just loaded for this failure is still wanted.</summary>
    static bool StillStands(Told? told, Node loaded)
    {
        if (told is null || Held.Of.Shown == told)
            return true;
        // Withdrawn or overtaken while its template loaded.
        loaded.DestroyNow();
        return false;
    }

    /// <summary>Makes the body that has just loaded the one that shows the failure being opened, if any.</summary>
    static void Adopt(CloseUIEvent body)
    {
        if (Held.Of.Opening is not { } told)
            return;
        told.Dialog = body;
        body.AddCleanupEvent(() =>
        {
            // A scene load that will open the dialog again leaves the failure standing.
            if (Held.Of.Shown == told && (body.IsAlive || !told.Reopens))
                Held.Of.Shown = null;
        });
    }

    /// <summary>One failure told, across the dialogs that show it.</summary>
    sealed class Told(Failure failure)
    {
        public Failure Failure { get; } = failure;

        /// <summary>The body that shows it now, if it has loaded.</summary>
        public CloseUIEvent? Dialog;

        /// <summary>Whether a scene load opens it again.</summary>
        public bool Reopens;
    }

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public Told? Shown;

        /// <summary>The failure whose dialog is being asked for, while it is.</summary>
        public Told? Opening;
    }
}
