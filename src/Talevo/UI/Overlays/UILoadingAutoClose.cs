using Talevo.Tools.Developer;

namespace Talevo.UI.Overlays;

/// <summary>A loading overlay that several callers share: it goes when the last of them has called its closer.</summary>
public sealed class UILoadingAutoClose : CloseUIEvent
{
    const float delayDisplay = 0.1f;
    const float showMinDuration = 0.5f;

    public Node loadingObj = null!;

    Action? close;
    bool canClose = true;
    Routine? showRoutine;
    double time;

    /// <summary>Runs when the overlay really closes, just before it fades.</summary>
    public Action? Callback { get; set; }

    /// <returns>The closer, to be called once.</returns>
    public static Action New(Action? callback = null) => Held.Of.Add(immediate: false, callback);

    /// <summary>As <see cref="New"/>, with the spinner up from the start.</summary>
    public static Action NewImmediate(Action? callback = null) => Held.Of.Add(immediate: true, callback);

    public void StartLoading(bool immediate)
    {
        if (immediate)
            ShowLoading();
        else
            showRoutine = After(delayDisplay, ShowLoading);
    }

    /// <summary>Closes now or, so that the spinner does not flicker, when it has been up for its minimum time.</summary>
    public void Close()
    {
        if (DevConsole.IsDevMode)
            Log.Info(FormattableString.Invariant($"wait time : {Time.Real - time}"));
        if (canClose)
            RealClose();
        else
            close = RealClose;
    }

    protected override void OnCreate() => (time, loadingObj.Active) = (Time.Real, false);

    public void ShowLoading()
    {
        (canClose, loadingObj.Active) = (false, true);
        After(
            showMinDuration,
            () =>
            {
                canClose = true;
                close?.Invoke();
            }
        );
    }

    /// <summary>Closes now, whatever time the spinner has been up.</summary>
    public void RealClose()
    {
        showRoutine?.Stop();
        Log.Guard(Callback);
        DoClose();
    }

    /// <summary>The callers of the showing overlay.</summary>
    sealed class Held : WorldHeld<Held>
    {
        List<Action?> callbackList = [];
        int counter;
        UILoadingAutoClose? loading;

        public Action Add(bool immediate, Action? callback)
        {
            // An overlay that went with its scene takes its callers along.
            if (callbackList.Count == 0 || !loading.Exists())
            {
                (callbackList, counter) = ([], 0);
                loading = Templates.Instantiate<UILoadingAutoClose>(ResourceLoader.UIFolder + "LoadingAutoClose");
                loading.Node.Name = "Loading";
                loading.StartLoading(immediate);
            }
            callbackList.Add(callback);
            var overlay = loading;
            return new CallOneTime(() => OnClose(overlay)).Call;
        }

        void OnClose(UILoadingAutoClose overlay)
        {
            if (!overlay.IsAlive || ++counter < callbackList.Count)
                return;
            var callbacks = callbackList;
            callbackList = [];
            overlay.Callback = () => callbacks.ForEach(it => it?.Invoke());
            overlay.Close();
        }
    }

    /// <summary>Lets a closer count once.</summary>
    sealed class CallOneTime(Action? action)
    {
        public void Call()
        {
            if (Interlocked.Exchange(ref action, null) is { } held)
                held();
            else
                Log.Error("Already Called");
        }
    }
}
