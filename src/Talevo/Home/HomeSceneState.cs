namespace Talevo.Home;

/// <summary>What the states of Home have in common.</summary>
public abstract class HomeSceneState : ISceneState
{
    /// <summary>Tells the server that Home has loaded, and from which entry point the stories' assets will come.</summary>
    public void SceneReady() => NetworkHelper.SendSceneHomeAckV2(unchecked((uint)Utility.GetAssetEntrypoint()));
}
