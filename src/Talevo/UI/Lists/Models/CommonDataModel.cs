using System.Collections.ObjectModel;

namespace Talevo.UI.Lists.Models;

/// <summary>A model that owns its list and hands it out to be changed.</summary>
public sealed class CommonDataModel<T>(IEnumerable<T>? items = null) : BaseDataModel<T>(items ?? [])
{
    public ObservableCollection<T> List => list;
}
