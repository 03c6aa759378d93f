/*
 * Lets one toggle at a time be on and holds its index in selectTab. Code and clicks take the same
 * path: SetSelect turns a toggle on, its Changed signal reaches OnToggleValueChange, and that
 * stores the index, turns the others off and raises onSelectChange. Until OnCreate has hooked the
 * toggles up, SetSelect only queues requests; OnCreate replays them, and OnStart picks the
 * starting toggle if none came first.
 */
namespace Talevo.UI.Controls;

/// <summary>A radio group of toggles, whose selection can be asked for before the group is created.</summary>
public sealed class SingleSelect : Component
{
    public List<Toggle> togglesList = [];

    /// <summary>Selected at start; -1 for the first toggle that is available.</summary>
    public int startSelect = -1;

    public bool useStartSelect = true;

    readonly Queue<Action> actions = [];
    int selectTab = -1;
    bool isInited;
    /// <summary>
    /// True while SetQuietly writes a toggle, so that OnToggleValueChange skips it; other listeners
    /// of Changed are not covered.
    /// </summary>
    bool ignoreEvent;
    bool disableStart;

    /// <summary>Raised with the new index, -1 for none.</summary>
    public Signal<int> onSelectChange { get; set; } = new();

    public int Count => togglesList.Count;

    public int GetSelectTab() => selectTab;

    public Toggle? GetSelect(int index) => togglesList.ElementAtOrDefault(index);

    public int FindAvailable() => togglesList.FindIndex(toggle => toggle.Exists() && toggle.Interactable);

    public int AddSelect(Toggle toggle)
    {
        togglesList.Add(toggle);
        if (isInited)
            SetupToggle(toggle, Count - 1);
        return Count - 1;
    }

    /// <returns>False when there is no such toggle or it is not interactable.</returns>
    public bool SetSelect(int index)
    {
        // True here means queued, not selected: the toggle is checked only at replay.
        if (!isInited)
        {
            actions.Enqueue(() => SetSelect(index));
            return true;
        }
        disableStart = true;
        if (index == selectTab)
            return true;
        if (index < 0)
        {
            SelectNone(index);
            return true;
        }
        if (GetSelect(index) is not { IsAlive: true, Interactable: true } toggle)
            return false;

        // Off first, so that turning it on is always a change.
        SetQuietly(toggle, false);
        toggle.IsOn = true;
        return true;
    }

    public void ClearSelect()
    {
        SetSelect(-1);
        togglesList.Clear();
        // SelectNone returns early when the selected toggle is no longer alive, so the index is
        // reset here as well.
        selectTab = -1;
    }

    /// <summary>Removing the selected toggle selects its neighbour; any other selection stays with its toggle.</summary>
    public void RemoveSelect(Toggle toggle)
    {
        var index = togglesList.IndexOf(toggle);
        if (index < 0)
            return;
        // Tried while the list is still whole, so the neighbours keep their old indices. At index
        // 0 the second call is SetSelect(-1), which clears the selection.
        if (index == selectTab && !SetSelect(index + 1) && !SetSelect(index - 1))
            SetSelect(-1);
        togglesList.RemoveAt(index);
        // With 1 selected and removed out of 0 to 2, SetSelect(2) has made selectTab 2; this
        // lowers it to 1, the same toggle's new place.
        if (selectTab >= index)
            selectTab = selectTab == index ? -1 : selectTab - 1;
        for (var i = index; i < Count; i++)
            togglesList[i].Node.Get<SingleSelectIndexData>()?.Index = i;
    }

    public void SetEnable(int index, bool enable)
    {
        if (GetSelect(index) is not { } toggle)
            return;
        toggle.Interactable = enable;
        // Enabling matters only while nothing is selected, disabling only for the selected toggle.
        // If none is available, FindAvailable gives -1 and the selection is cleared.
        if (enable ? selectTab < 0 : selectTab == index)
            SetSelect(FindAvailable());
    }

    protected override void OnCreate()
    {
        for (var i = 0; i < Count; i++)
            SetupToggle(togglesList[i], i);
        isInited = true;
        while (actions.TryDequeue(out var action))
            action();
    }

    protected override void OnStart()
    {
        if (!disableStart && useStartSelect)
            SetSelect(startSelect < 0 ? FindAvailable() : startSelect);
    }

    void SetupToggle(Toggle toggle, int index)
    {
        var place = toggle.Node.Ensure<SingleSelectIndexData>();
        place.Index = index;
        (toggle.Interactable, toggle.IsOn) = (true, false);
        toggle.Changed.Add(value =>
        {
            // The index is read at each change because RemoveSelect renumbers it; a toggle taken
            // out of the list no longer matches.
            if (GetSelect(place.Index) == toggle)
                OnToggleValueChange(place.Index, value);
        });
    }

    void OnToggleValueChange(int index, bool value)
    {
        if (ignoreEvent)
            return;
        // Pressing the selected toggle turns it off, so it is put back on: a click cannot empty
        // the group.
        if (!value && selectTab >= 0)
            SetQuietly(togglesList[index], true);
        if (!value || index == selectTab)
            return;
        selectTab = index;
        foreach (var other in togglesList.Where((_, i) => i != index))
            SetQuietly(other, false);
        onSelectChange.Invoke(index);
    }

    void SelectNone(int reported)
    {
        if (GetSelect(selectTab) is not { IsAlive: true } selected)
            return;
        SetQuietly(selected, false);
        selectTab = -1;
        onSelectChange.Invoke(reported);
    }

    void SetQuietly(Toggle toggle, bool on)
    {
        ignoreEvent = true;
        toggle.IsOn = on;
        ignoreEvent = false;
    }
}

/// <summary>A toggle's present place in its <see cref="SingleSelect"/>.</summary>
public sealed class SingleSelectIndexData : Component
{
    public int Index { get; set; }
}
