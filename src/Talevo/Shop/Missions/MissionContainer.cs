/*
 * Builds the categories and their missions from the server's records and finds them by name.
 */
namespace Talevo.Shop.Missions;

/// <summary>The reader's mission categories, in the server's order.</summary>
public sealed class MissionContainer
{
    public MissionContainer(ClientMissionCategoryV3[] categories)
    {
        foreach (var data in categories)
        {
            var category = new MissionCategory(data.name, int.CreateSaturating(data.remain_time));
            // A mission id repeated within a category is merged by AddMission, not listed twice.
            Array.ForEach(data.mission_datas, mission => category.AddMission(new(mission)));
            AddMissionCategory(category);
        }
    }

    public OrderedDictionary<string, MissionCategory> MissionsDict { get; } = [];

    /// <summary>
    /// Gives null for a name that was not sent.
    /// </summary>
    public MissionCategory? GetMissionCategory(string name) => MissionsDict.GetValueOrDefault(name);

    /// <summary>
    /// The first category of a name wins; a later one is dropped, missions included.
    /// </summary>
    public void AddMissionCategory(MissionCategory category) => MissionsDict.TryAdd(category.Name, category);
}
