using Talevo.Tools.Commands;

namespace Talevo.Services.Store;

/// <summary>Asks the reader to rate the app, when the game server says that the moment is right.</summary>
public static class InAppReview
{
    public static void Setup() =>
        CommandManager
            .Instance.RegisterGroupCommand("qor", "QOR Library")
            .RegisterGroupCommand("in-app-review", "In-App Review")
            .RegisterCommand("show-review", "Show Review Flow", _ => ShowReviews());

    public static void ShowReviews() =>
        Platform.Review.StartFlow(error => MainThreadContext.Post(() => OnError(error)));

    public static IEnumerator<Wait> Execute(Action action) => Routine.Delayed(Wait.EndOfFrame, action);

    static void OnError(string error) => RoutineRunner.Run(Execute(() => Log.Warning($"InAppReview Error : {error}")));
}
