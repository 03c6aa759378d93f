namespace Talevo.Services.SafeArea;

/// <summary>Stretches its node over the part of the screen that no cut-out covers.</summary>
public sealed class StretchSafeArea : SafeAreaComponent
{
    public override void Apply(Edges insets) => Node.Fill(insets);
}
