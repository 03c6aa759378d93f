/*
 * Holds the reader's check-in calendar, missions and special pictures. Their setters hand
 * ClearRewards to ReaderSession.ForgetOnEnd, so that one reader's data does not pass to the next.
 * Mission changes are announced through onMissionContainerReady, raised when the container is
 * replaced or cleared, and by callers that update missions inside it.
 */
using Talevo.Shop.CheckIn;
using Talevo.Shop.Missions;
using Talevo.Shop.Moments;

namespace Talevo.Core.State;

// The check-in calendar, the missions and the special pictures.
public sealed partial class GameState
{
    /// <summary>
    /// Null until the first mission list arrives, and again after ClearRewards.
    /// </summary>
    MissionContainer? missionContainer;

    event Action? onMissionContainerReady;

    public DailyLogin? dailyLogin { get; private set; }
    public GlobalGallery globalGallery { get; private set; } = new();

    public DailyLogin? GetDailyLogin() => dailyLogin;

    public void SetupDailyLogin(DailyLogin.SetupParam param)
    {
        dailyLogin = new(param);
        ReaderSession.ForgetOnEnd(ClearRewards);
    }

    public void ClearDailyLogin() => dailyLogin = null;

    /// <param name="datas">What to build the container from when there is none yet.</param>
    public MissionContainer? GetMissionContainer(ClientMissionCategoryV3[]? datas = null) =>
        missionContainer ?? (datas is null ? null : SetupMissionContainer(datas));

    /// <summary>
    /// Replaces any container already there, unlike GetMissionContainer, which builds one only when
    /// none exists.
    /// </summary>
    public MissionContainer SetupMissionContainer(ClientMissionCategoryV3[] missions)
    {
        var container = new MissionContainer(missions);
        SetMissionContainer(container);
        return container;
    }

    public void SetMissionContainer(MissionContainer? container)
    {
        ReaderSession.ForgetOnEnd(ClearRewards);
        missionContainer = container;
        // Also raised when the container was set to null, so listeners have to expect
        // GetMissionContainer to return null.
        InvokeOnMissionContainerReady();
    }

    public void SubscribeOnMissionContainerReady(Action action) => onMissionContainerReady += action;

    public void InvokeOnMissionContainerReady() => onMissionContainerReady?.Invoke();

    public List<GlobalGallery.GlobalGalleryItem> GetGlobalGalleryData() => globalGallery.cgs;

    public void SetGlobalGalleryData(GlobalGalleryPacketItemData[] datas, bool showNotice)
    {
        ReaderSession.ForgetOnEnd(ClearRewards);
        globalGallery.SetDatas(datas);
        globalGallery.SetShowNotice(showNotice);
    }

    /// <summary>Clears the badge here, whatever the server is told.</summary>
    public void SetShowNoticeGlobalGallery(bool show)
    {
        globalGallery.SetShowNotice(false);
        NetworkHelper.SendUpdateShowNoticeGlobalCG(show ? 1u : 0);
    }

    /// <summary>
    /// Missions are cleared through SetMissionContainer rather than the field, so that their
    /// listeners hear of it.
    /// </summary>
    void ClearRewards()
    {
        ClearDailyLogin();
        SetMissionContainer(null);
        // A new object takes the place of the old, so a list handed out earlier by
        // GetGlobalGalleryData is no longer the current one.
        globalGallery = new();
    }
}
