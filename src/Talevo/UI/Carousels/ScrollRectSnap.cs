/*
 * Instantiates a strip of pictures with one bullet each and moves the panel so that the current
 * one shows. Setup builds the strip, and buttons, drags and the slide timer all end in GoToImage,
 * which only records the index and updates bullets and buttons. The movement itself happens in
 * OnUpdate, which eases the panel towards the current picture each frame unless a drag is going
 * on.
 */
using Talevo.Home.Banners;

namespace Talevo.UI.Carousels;

/// <summary>A dialog's paged pictures, with bullets and buttons for next, previous and confirm.</summary>
public sealed class ScrollRectSnap : Component
{
    const float JumpDistance = 5;

    public CloseUIEvent? parent;

    /// <summary>Holds the pictures and moves; at x = 0 the first picture shows.</summary>
    public Node panel = null!;

    public Node bulletParent = null!;
    public Button? nextBtn;
    public Button? previousBtn;
    public Button? confirmBtn;
    public float lerpSpeed = 10;
    public int countdown = 3;

    /// <summary>The share of a picture's width that a drag must cover to change it.</summary>
    public float dragChangeImagePos = 0.6f;

    public bool autoSlide = true;

    /// <summary>Whether sliding by itself goes on from the last picture to the first.</summary>
    public bool loop = true;

    public Node imageTemplate = null!;

    /// <summary>Its child "Select" marks the current picture.</summary>
    public Node bulletTemplate = null!;

    readonly List<Node> images = [];
    readonly List<Node> bullets = [];
    Action? endCallback;
    float time;
    bool dragging;

    public int CurrentIndex { get; private set; }

    int Last => images.Count - 1;

    public void Setup(IEnumerable<Param>? pictures)
    {
        panel.DestroyChildren();
        bulletParent.DestroyChildren();
        images.Clear();
        bullets.Clear();
        foreach (var picture in pictures ?? [])
        {
            var image = imageTemplate.Instantiate(panel);
            image.X = images is [.., var before] ? before.X + image.Width : 0;
            image.Get<UISlideShowImage>()?.Setup(picture.LoadImage, picture.Action);
            images.Add(image);
            bullets.Add(bulletTemplate.Instantiate(bulletParent));
        }
        // Set before GoToImage, which replaces it on reaching the last picture. With a single
        // picture confirm therefore closes the parent from the start; otherwise it pages forward
        // until the last one has been reached.
        endCallback = Next;
        GoToImage(0);
    }

    public void Next() => GoToImage(CurrentIndex < Last ? CurrentIndex + 1 : 0);

    public void Previous() => GoToImage(CurrentIndex - 1);

    public void GoToImage(int index)
    {
        if (images.Count == 0)
            return;
        (CurrentIndex, time) = (Math.Clamp(index, 0, Last), 0);
        for (var i = 0; i < bullets.Count; i++)
            bullets[i].Find("Select")?.Active = i == CurrentIndex;
        previousBtn?.Interactable = CurrentIndex > 0;
        nextBtn?.Interactable = CurrentIndex < Last;
        if (CurrentIndex == Last)
            OfferToClose();
    }

    public void StartDrag() => (dragging, time) = (true, 0);

    public void EndDrag()
    {
        dragging = false;
        if (images.Count == 0)
            return;
        // The cast below drops the fraction, so the added part moves the threshold to
        // dragChangeImagePos. At 0.6, a drag of 0.7 widths gives 1.1 and goes one on, while 0.5
        // gives 0.9 and stays; -0.7 goes one back.
        var moved = -(panel.X + images[CurrentIndex].X) / images[CurrentIndex].Width;
        GoToImage(CurrentIndex + (int)(moved + Math.Sign(moved) * (1 - dragChangeImagePos)));
    }

    protected override void OnCreate()
    {
        nextBtn?.Clicked.Add(Next);
        previousBtn?.Clicked.Add(Previous);
        confirmBtn?.Clicked.Add(() => endCallback?.Invoke());
    }

    protected override void OnUpdate()
    {
        if (images.Count == 0 || dragging)
            return;
        var target = -images[CurrentIndex].X;
        var next = float.Lerp(panel.X, target, Math.Min(lerpSpeed * Time.Delta, 1));
        // Each step covers only a share of what is left, so the last stretch is jumped. The slide
        // timer below needs exact equality, and so counts only while the panel rests on its
        // picture.
        panel.X = Math.Abs(target - next) < JumpDistance ? target : next;
        if (autoSlide && panel.X == target && (loop || CurrentIndex < Last) && (time += Time.Delta) >= countdown)
            Next();
    }

    void OfferToClose()
    {
        confirmBtn?.Node.Find("Text")?.Get<Label>()?.Text = TextDatabase.GetText("DialogButtonConfirm");
        // Stays in force after going back to an earlier picture, until Setup runs again.
        endCallback = () => parent?.DoClose();
    }

    /// <summary>A picture's loader, and what a tap on it does.</summary>
    public readonly record struct Param(Action<Action<Sprite?>>? LoadImage, Action? Action);
}
