namespace Talevo.UI.Overlays;

/// <summary>The layers that make the reader wait.</summary>
// They share the dialogs' layer, where the latest lies on top: an error that comes while one is up can still be answered.
public static class OverlayTemplates
{
    const string Loading = "System/Loading";
    const string BlockingScreen = "System/UIBlockingScreen";
    const string BlockingDialog = "System/UIBlockingDialog";

    /// <summary>The overlays that start-up makes once, for the whole run.</summary>
    public static string[] System => [Loading, BlockingScreen, BlockingDialog];

    [Template(Loading)]
    static Node PlainLoading() => Waiting(out _, out var spinner).With(new UILoading { loadingObj = spinner });

    [Template(ResourceLoader.UIFolder + "LoadingAutoClose")]
    static Node CountedLoading() =>
        Waiting(out var background, out var spinner)
            .With(
                new UILoadingAutoClose
                {
                    loadingObj = spinner,
                    _background = background,
                    _fadeOutTime = 0.1f,
                }
            );

    [Template(BlockingScreen)]
    static Node TouchBlocker() =>
        Kit.Panel(
                "UIBlockingScreen",
                Kit.Panel("Blocker").Blocking().OnLayer(SortingLayer.ServerMessage, order: 1).As(out Node blocker)
            )
            .With(new UIBlockingScreen { blockingObj = blocker });

    [Template(BlockingDialog)]
    static Node WaitMessage()
    {
        var card = Kit.Card("Card", Kit.Spinner(), Kit.BodyText("Text").Centered().As(out UIText text))
            .Pad(64, 56)
            .Gap(32)
            .AtMost(width: 800);
        var dialog = Kit.Panel("Dialog", card.Pinned(Anchor.Center))
            .Backed(Theme.Scrim)
            .Blocking()
            .OnLayer(SortingLayer.Dialog);
        return Kit.Panel("UIBlockingDialog", dialog)
            .With(new UIBlockingDialog { dialogObj = dialog, contentTextObj = text });
    }

    [Template(ResourceLoader.UIFolder + "Blocking")]
    static Node Dimmer() => Kit.Block("Blocking", Theme.Scrim).Blocking().Stretched().With(new UIBlocking());

    [Template(Freeze.Template)]
    static Node FreezeLayer() => Kit.Block("FreezeGround", Theme.Scrim).Blocking().Stretched().With(new FreezeGround());

    // Nothing shows before the spinner does, so that a quick answer causes no flicker.
    static Node Waiting(out Box background, out Node spinner)
    {
        var shade = Kit.Block("Background", Theme.Scrim).As(out background);
        var card = Kit.Card("Card", Kit.Spinner())
            .Pad(56)
            .Pinned(Anchor.Center)
            .With(new FadeWithScrim { Scrim = background });
        spinner = Kit.Panel("Spinner", shade, card).Animated(Clips.FadeIn);
        return Kit.Panel("Loading", spinner).Blocking().OnLayer(SortingLayer.Dialog);
    }
}
