using Ormel.UI;
using Trellon.Util;

namespace Vessic.Scenes;

/// <summary>
/// The widgets that screens are made from. Each call makes one element and returns its main component, so that calls nest into a
/// tree and can be assigned to a controller's fields on the way. See docs/screens.md.
/// </summary>
public static partial class Kit
{
    static Kit() => RichText.Install();

    /// <summary>A canvas over the whole window, at least 540 by 960 units.</summary>
    public static Canvas RootCanvas(int order, params IEnumerable<ISceneNode?> children) =>
        Element("Canvas", new Canvas { SortingOrder = order }).Attach(new CanvasScaler()).Attach(new StackLayout()).With(children);

    /// <summary>A new element that carries any component, such as a graphic of the game's own.</summary>
    public static T Element<T>(string name, T component)
        where T : Component => new SceneObject(name, new UiRect { AutoSize = true }).Add(component);

    /// <summary>An invisible holder. Children that are not anchored lie over one another and fill it.</summary>
    public static UiRect Group(params IEnumerable<ISceneNode?> children) =>
        new SceneObject("Group", new UiRect { AutoSize = true }).Rect().With(children);

    public static RowLayout Row(float gap, params IEnumerable<ISceneNode?> children)
    {
        ISceneNode[] items = [.. children.OfType<ISceneNode>()];
        if (items.Length > 0 && items.All(IsUnsizedButton))
        {
            Array.ForEach(items, button => button.Flex());
        }

        return Element("Row", new RowLayout { Spacing = gap }).With(items);
    }

    public static ColumnLayout Column(float gap, params IEnumerable<ISceneNode?> children) =>
        Element("Column", new ColumnLayout { Spacing = gap }).With(children);

    /// <summary>Equal columns that share the width, in rows as tall as the tallest child.</summary>
    public static GridLayout Grid(int columns, float gap, params IEnumerable<ISceneNode?> children) =>
        Element("Grid", new GridLayout { Columns = columns, Spacing = new Vec2(gap, gap) }).With(children);

    /// <summary>Empty room that takes up whatever a row or column has to spare.</summary>
    public static UiRect Spacer(float weight = 1) => Group().Named("Spacer").Flex(weight);

    /// <summary>Empty room of a fixed size.</summary>
    public static UiRect Gap(float size) => Group().Named("Gap").Size(size);

    /// <summary>A full-height column of the reference width, centred on wider screens.</summary>
    public static ColumnLayout Page(params IEnumerable<ISceneNode?> children) =>
        Column(Space.M, children).Named("Page").Padding(Space.M).Dock(Anchor.Center).Width(Space.ScreenWidth);

    /// <summary>A column that scrolls. It takes the spare height of its parent unless it is given one.</summary>
    public static ScrollView ScrollList(float gap, params IEnumerable<ISceneNode?> children) => Scroll(Column(gap, children));

    /// <summary>A row that scrolls sideways.</summary>
    public static ScrollView ScrollRow(float gap, params IEnumerable<ISceneNode?> children) =>
        ScrollAcross(Element("Content", new RowLayout { Spacing = gap }).With(children));

    /// <summary>Scrolls a row, or a grid with a number of rows, sideways.</summary>
    public static ScrollView ScrollAcross(LayoutGroup content)
    {
        content.Named("Content").Padding(Space.S, 0).Dock(Anchor.Left);
        ScrollView view = Scroller(content, new Mask { Padding = new Insets(0, -Space.M), Softness = new Vec2(Space.S, 0) });
        (view.Horizontal, view.Vertical) = (true, false);
        return view;
    }

    /// <summary>Scrolls any column or grid up and down.</summary>
    public static ScrollView Scroll(LayoutGroup content)
    {
        content.Named("Content").Dock(Anchor.Top).Padding(content.Padding == default ? new Insets(0, Space.S) : content.Padding);
        ScrollView view = Scroller(content, new Mask { Padding = new Insets(-Space.M, 0), Softness = new Vec2(0, Space.S) });
        Box thumb = Fill(Palette.Muted.WithAlpha(0.4f), Corners.Round).Named("Thumb").Stretch();
        view.Thumb = thumb.UiRect;
        return view.With(Group(thumb).Named("Scroll Bar").Dock(Anchor.Right, new Insets(0, Space.S, -9, Space.S)).Width(4));
    }

    private static ScrollView Scroller(LayoutGroup content, Mask mask)
    {
        HitArea viewport = Hit().Named("Viewport").Attach(mask).Stretch().With(content);
        return Element("Scroll View", new ScrollView { Content = content.UiRect, Viewport = viewport.UiRect }).With(viewport);
    }

    private static bool IsUnsizedButton(ISceneNode node) =>
        node.Get<Button>() is not null && node.Get<RowLayout>() is not null && node.Rect()
            .Width == 0 && node.Get<SizeFitter>() is null;
}
