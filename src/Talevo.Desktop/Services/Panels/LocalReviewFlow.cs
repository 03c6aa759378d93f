/*
 * StartFlow opens one rating sheet at a time and wires its stars, its send button and the back
 * key. A tap on a star only sets the rating, which can still be changed; the journal gets an entry
 * when the reader sends it. Leaving the sheet any other way records nothing.
 */
using Talevo.Services;
using Talevo.Services.Store;
using Talevo.UI;
using Talevo.UI.Dialogs;
using Talevo.UI.Styling;
using Talevo.UI.Styling.Chaining;

namespace Talevo.Desktop.Services.Panels;

/// <summary>A rating sheet whose stars are kept in a journal in the profile.</summary>
public sealed class LocalReviewFlow(ServiceJournal journal) : IReviewFlow
{
    const int MostStars = 5;

    Node? sheet;

    public void StartFlow(Action<string> onError)
    {
        // The check covers both a sheet that was never opened and one that has been destroyed, so
        // the field need not be cleared on closing.
        if (sheet.Exists())
        {
            onError("A review is already in progress.");
            return;
        }

        var shown = sheet = Templates.Instantiate("Desktop/Review");
        shown.Persistent = true;
        var frame = shown.Require<UIDialogBase>();
        // These paths and the name "Filled" must match the nodes that Template and Star build.
        var stars = shown.Find("Dialog/Container/Content/ContentContainer/Stars")!.Children;
        var send = shown.Find("Dialog/Container/ButtonZone/ButtonContainer/Send")!.Require<Button>();
        // The index counts from 0 and the rating from 1, so the third star calls Rate(3).
        foreach (var (index, star) in stars.Index())
            star.Require<Button>().Clicked.Add(() => Rate(index + 1));
        shown.Require<BackKeyCatcher>().Pressed.Add(frame.Dismiss);

        void Rate(int rating)
        {
            // A rating of 3 fills the stars at 0, 1 and 2 and empties those at 3 and 4, which also
            // undoes a higher rating tapped before.
            foreach (var (index, star) in stars.Index())
                star.Find("Filled")!.Active = index < rating;
            send.Interactable = true;
            // Rate runs at each tap, so the handler is set and not added: 3 stars and then 5 send
            // one entry, with 5.
            send.Clicked.Set(() => frame.CloseAfter(() => journal.Append("review", new { stars = rating })));
        }
    }

    /// <summary>
    /// The send button starts disabled, so that a sheet without a rating cannot be sent.
    /// </summary>
    [Template("Desktop/Review")]
    static Node Template() =>
        Kit.Sheet(
                new UIDialogBase(),
                Kit.BodyText("Hint", "แตะดาว|เพื่อ|ให้คะแนนเรา").Centered().Colored(Theme.SecondaryText),
                Kit.Row("Stars", [.. Enumerable.Range(1, MostStars).Select(Star)]).Justified(Align.Center),
                Kit.ButtonRow(
                    Kit.CancelButton("ไว้ทีหลัง"),
                    Kit.PrimaryButton("Send", "ส่งคะแนน").Set<Button>(button => button.Interactable = false)
                )
            )
            .Titled("ชอบ Talevo ไหม")
            .Illustrated(Kit.IconDisc(Icons.HeartFilled, Theme.Romance, 152))
            .OnLayer(SortingLayer.Overlay, OverlaySettings.ReviewOrder)
            .With(new BackKeyCatcher());

    /// <summary>
    /// The filled star lies hidden over the outline, and Rate shows or hides it by its name.
    /// </summary>
    static Node Star(int number) =>
        Kit.Layers(
                $"Star{number}",
                Kit.Icon(Icons.Star, 104).Colored(Theme.Track),
                Kit.Icon(Icons.StarFilled, 104).Colored(Theme.Reward).Named("Filled").Hidden()
            )
            .Sized(144)
            .Tappable(Theme.Pill);
}
