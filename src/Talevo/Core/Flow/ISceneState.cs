namespace Talevo.Core.Flow;

/// <summary>Everything a scene is entered with.</summary>
public interface ISceneState
{
    /// <summary>The scene is being left; the next one loads once the callback has been called.</summary>
    void OnCleanup(Action? callback) => callback?.Invoke();
}

/// <summary>A scene's main component, on its camera, which takes the state after it was created and before it starts.</summary>
public interface ISceneStateReceiver<in T>
{
    void OnRecvState(T state);
}
