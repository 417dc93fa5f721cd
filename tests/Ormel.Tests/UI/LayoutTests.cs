/*
 * Checks where anchors, the canvas scaler and the row, column and grid layouts put their children.
 * Each test builds a small tree, steps a frame or rebuilds the layout where one is needed, and
 * compares left, top, width and height measured from the parent's top left corner.
 */
using Ormel.UI;

namespace Ormel.Tests.UI;

public sealed class LayoutTests : UiFixture
{
    [Fact]
    public void AnchorsFollowTheParentAndPositionsConvertBothWays()
    {
        Box parent = Add(new Box(), width: 200, height: 100);
        Box stretched = Add(new Box(), parent);
        stretched.UiRect.StretchToParent(new Insets(10, 20, 30, 40));
        Box corner = Add(new Box(), parent, 20, 20);
        corner.UiRect.AnchorMin = corner.UiRect.AnchorMax = corner.UiRect.Pivot = Vec2.One;

        parent.UiRect.Size = new Vec2(300, 200);
        // The insets are left, top, right and bottom: 300 - 10 - 30 = 260 wide and 200 - 20 - 40 =
        // 140 high.
        Assert.Equal((10, 20, 260, 140), Placed(stretched));
        Assert.Equal((280, 0, 20, 20), Placed(corner));

        // Moves the corner's pivot to the parent's centre. Its anchor is the parent's top right
        // corner, 150 right of and 100 above that point, hence the negative offsets.
        corner.Transform.Position = new Vec3(270, 480, 0);
        Assert.Equal(new Vec2(-150, -100), corner.UiRect.AnchoredPosition);
    }

    [Theory]
    [InlineData(540, 1140, 1, 540, 1140)]
    [InlineData(1440, 1920, 2, 720, 960)]
    public void TheScalerKeepsTheWholeReferenceSizeOnScreen(int width, int height, float scale, float unitsWide, float unitsHigh)
    {
        Screen.SceneObject.Add<CanvasScaler>();
        Ormel.Screen.Resize(width, height);

        // The smaller ratio wins: with a reference of 540 by 960, 1440 / 540 is about 2.67 and
        // 1920 / 960 is 2, so the scale is 2.
        Assert.Equal((scale, new Vec2(unitsWide, unitsHigh)), (Screen.ScaleFactor, Screen.UiRect.Size));
    }

    [Theory]
    [InlineData(420, 100, 100, 200)] // Spare room goes by weight.
    [InlineData(210, 100, 60, 30)] // A minimum above the share is kept, and the rest goes to the other.
    [InlineData(150, 70, 60, 0)] // With too little room, the rigid child gives way.
    public void ARowSharesItsWidth(float width, float rigid, float one, float two)
    {
        // Two gaps take 20. Of 420, 400 remain: 100 for the rigid cell and 300 split 1 to 2. Of
        // 210, 90 remain after the rigid cell; the first share would be 30, so its minimum of 60
        // holds and 30 is left. Of 150, the minimum of 60 leaves the rigid cell 70.
        RowLayout row = Add(new RowLayout { Spacing = 10 }, width: width, height: 50);
        LayoutElement[] cells =
        [
            Add(new LayoutElement { MinWidth = 40, PreferredWidth = 100 }, row),
            Add(new LayoutElement { MinWidth = 60, Flex = 1 }, row),
            Add(new LayoutElement { Flex = 2 }, row, height: 20),
        ];
        Host.Step();

        // The third cell keeps its height of 20 and is centred in 50, which puts its top at 15.
        Assert.Equal([(0, 0, rigid, 50), (rigid + 10, 0, one, 50), (rigid + one + 20, 15, two, 20)], cells.Select(Placed));
    }

    [Fact]
    public void AColumnGrowsRoundWrappedTextAndFollowsItsChildren()
    {
        ColumnLayout column = Add(new ColumnLayout { Spacing = 10, Padding = 5 }, width: 210);
        column.UiRect.AutoSize = true;
        Label text = Add(new Label { Wrap = true, FontSize = 20, Text = "Short" }, column);
        Box below = Add(new Box(), column, height: 30);
        Add(new Box(), column, 500, 500).UiRect.IgnoreLayout = true;
        Host.Step();
        float line = text.UiRect.Height;
        // The 50 is padding of 5 twice, one gap of 10 and the lower box's 30; the box of 500 is
        // left out of the layout.
        Assert.Equal(line + 50, column.UiRect.Height, 0.01f);

        text.Text = "Long enough to need a second line here";
        Layout.Rebuild(text.UiRect);
        Assert.Equal(2 * line + 50, column.UiRect.Height, 0.5f);

        text.SceneObject.SetActive(false);
        below.UiRect.SizeDelta = below.UiRect.SizeDelta.WithY(80);
        column.UiRect.Width = 110;
        Host.Step();
        // The hidden text takes its gap with it: 5 + 80 + 5 = 90.
        Assert.Equal(((5, 5, 100, 80), 90), (Placed(below), column.UiRect.Height));
    }

    [Theory]
    [InlineData(3, 0, 110, 50, 100)]
    [InlineData(0, 120, 35, 100, 120)]
    public void AGridSharesItsWidthOrFitsWhatColumnsItCan(int columns, float cellWidth, float lastLeft, float lastTop, float width)
    {
        GridLayout grid =
            Add(new GridLayout { Columns = columns, CellSize = new Vec2(cellWidth, 0), Spacing = new Vec2(10, 10) }, width: 320);
        grid.UiRect.AutoSize = true;
        Box[] cells = [.. Enumerable.Range(0, 5).Select(i => Add(new Box(), grid, height: i == 1 ? 40 : 10))];
        Host.Step();

        // Three columns share 320 - 20 as 100 each. At a fixed 120, two columns fit and take 250,
        // so the block is centred with 35 on either side. The tallest cell sets the height of 40
        // for the others.
        Assert.Equal((lastLeft, lastTop, width, 40), Placed(cells[4]));
        Assert.Equal(lastTop + 40, grid.UiRect.Height);
    }
    [Fact]
    public void AGridWithRowsFillsColumnByColumnAndGrowsSideways()
    {
        GridLayout grid = Add(new GridLayout { Rows = 2, CellSize = new Vec2(30, 20), Spacing = new Vec2(10, 5) }, width: 320);
        grid.UiRect.AutoSize = true;
        Box[] cells = [.. Enumerable.Range(0, 5).Select(_ => Add(new Box(), grid))];
        Host.Step();

        // Positions are taken relative to the first cell, so the test does not depend on where the
        // block starts across the grid.
        float left = Placed(cells[0]).Item1;
        (float, float) Corner(Box cell) => (Placed(cell).Item1 - left, Placed(cell).Item2);
        Assert.Equal([(0f, 25f), (40f, 0f), (80f, 0f)], new[] { cells[1], cells[2], cells[4] }.Select(Corner));
        Assert.Equal(45f, grid.UiRect.Height);
    }
}
