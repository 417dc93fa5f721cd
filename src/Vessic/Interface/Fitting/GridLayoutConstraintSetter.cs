using Ormel.UI;

namespace Menu;

/// <summary>Gives a sideways grid as many rows as fit its height.</summary>
public sealed class GridLayoutConstraintSetter : UiComponent
{
    public int Rows { get; private set; } = 1;

    // The grid counts columns, which depend on the children as well as on the height.
    protected override void OnLateUpdate()
    {
        GridLayout grid = this.Require<GridLayout>();
        float room = UiRect.Height - grid.Padding.Top - grid.Padding.Bottom;
        Rows = Math.Max(1, Maths.FloorToInt((grid.Spacing.Y + room) / (grid.Spacing.Y + grid.CellSize.Y)));
        int cells = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            cells += Transform.Children[i].SceneObject.ActiveSelf ? 1 : 0;
        }

        grid.Columns = Math.Max(1, (cells + Rows - 1) / Rows);
    }
}
