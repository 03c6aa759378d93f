namespace Talevo.UI.Behaviours.Sizing;

/// <summary>Enlarges the cells of the grid on its node, keeping their shape, so that a line of them fills it exactly.</summary>
public sealed class AutoAdjustGridLayoutGroup : Component
{
    Vector2 cellSize;

    protected override void OnCreate()
    {
        cellSize = Node.Require<Grid>().CellSize;
        Adjust();
    }

    protected override void OnUpdate() => Adjust();

    void Adjust()
    {
        var grid = Node.Require<Grid>();
        var axis = grid.ColumnsFirst ? 1 : 0;
        var (cell, spacing) = (cellSize[axis], grid.Spacing[axis]);
        var available = (Node.Size - grid.Padding.Total)[axis];
        var count = MathF.Floor((available + spacing) / (cell + spacing));
        if (cell > 0 && count >= 1)
            grid.CellSize = cellSize * ((available - (count - 1) * spacing) / count / cell);
    }
}
