namespace Talevo.UI.Behaviours;

/// <summary>Gives an instance its template's plain name.</summary>
public sealed class RemoveCloneName : Component
{
    protected override void OnCreate() => Node.Name = Node.Name.Replace(Node.CloneSuffix, "", StringComparison.Ordinal);
}
