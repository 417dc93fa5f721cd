using Ormel.UI;
using Trellon.Util;

namespace Vessic.Scenes;

/// <summary>
/// Sizes and places elements. An element that is anchored (<c>At</c>, <c>Dock</c>, <c>Stretch</c>) places itself; any other is
/// placed by its parent. An element with no size given takes its content's.
/// </summary>
public static class Placement
{
    public static UiRect Rect(this ISceneNode node) =>
        node.Transform as UiRect ?? throw new InvalidOperationException($"'{node.SceneObject.Path}' is not an interface element.");

    extension<T>(T node)
        where T : ISceneNode
    {
        /// <summary>Pins a corner, side or the centre to the same place of the parent. X is to the right and y is up.</summary>
        public T At(Anchor anchor, float x = 0, float y = 0) =>
            node.Anchored(anchor.ToPoint(), anchor.ToPoint(), anchor.ToPoint()).Offset(x, y);

        /// <summary>Centres the element on a point given as fractions of the parent, from its bottom left.</summary>
        public T At(float x, float y) => node.Anchored(new Vec2(x, y), new Vec2(x, y), Vec2.Half);

        /// <summary>Fills the parent, less the margins.</summary>
        public T Stretch(Insets margins = default) => node.Shaped(rect =>
        {
            rect.IgnoreLayout = true;
            rect.StretchToParent(margins);
        });

        /// <summary>Runs along the parent's top, bottom, left or right side, or down its centre.</summary>
        public T Dock(Anchor side, Insets margins = default)
        {
            Vec2 point = side.ToPoint();
            bool across = side is Anchor.Top or Anchor.Bottom;
            UiRect rect =
                node.Anchored(across ? point.WithX(0) : point.WithY(0), across ? point.WithX(1) : point.WithY(1), point).Rect();
            rect.SizeDelta = across ? rect.SizeDelta.WithX(-margins.Left - margins.Right) : rect.SizeDelta.WithY(-margins.Top - margins.Bottom);
            return node.Offset(Maths.Lerp(margins.Left, -margins.Right, point.X),
                Maths.Lerp(margins.Bottom, -margins.Top, point.Y));
        }

        public T Anchored(Vec2 min, Vec2 max, Vec2 pivot) =>
            node.Shaped(rect => (rect.IgnoreLayout, rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (true, min, max, pivot));

        /// <summary>Moves an anchored element from its anchor.</summary>
        public T Offset(float x, float y) => node.Shaped(rect => rect.AnchoredPosition = new Vec2(x, y));

        public T Pivot(float x, float y) => node.Shaped(rect => rect.Pivot = new Vec2(x, y));

        public T Size(float width, float height) => node.Width(width).Height(height);

        public T Size(float side) => node.Size(side, side);

        public T Width(float width) => node.Shaped(rect => rect.Width = width);

        public T Height(float height) => node.Shaped(rect => rect.Height = height);

        /// <summary>Gives the height on the shortest canvas, and as much more as a taller canvas has.</summary>
        public T TallerOnTallScreens(float height) => node.Height(height).Attach(new TallScreenGrowth { BaseHeight = height });

        /// <summary>Takes a share of the room that the parent's row or column has to spare.</summary>
        public T Flex(float weight = 1) => node.Limited(limits => limits.Flex = weight);

        public T MinWidth(float width) => node.Limited(limits => limits.MinWidth = width);

        public T MinHeight(float height) => node.Limited(limits => limits.MinHeight = height);

        /// <summary>Is as wide as the content, up to a limit, as a speech bubble is.</summary>
        public T MaxWidth(float width) => node.Limited(limits => limits.MaxWidth = width);

        /// <summary>Keeps the content's width in a parent that would stretch it.</summary>
        public T Hug() => node.Shaped(rect => rect.GetOrAdd<SizeFitter>().Horizontal = true);

        /// <summary>Takes its height from its width; the ratio is width over height.</summary>
        public T Aspect(float ratio) => node.Shaped(rect => rect.GetOrAdd<AspectFitter>().Ratio = ratio);

        /// <summary>The margin round the children. Those that are anchored ignore it.</summary>
        public T Padding(Insets padding) => node.Shaped(rect => GroupOf(rect).Padding = padding);

        public T Padding(float horizontal, float vertical) => node.Padding(new Insets(horizontal, vertical));

        /// <summary>Where a label's text, or a container's children, sit when they do not fill it.</summary>
        public T Align(Anchor anchor) => node.Get<Label>() is { } label
            ? node.Do(_ => label.Alignment = anchor)
            : node.Shaped(rect => GroupOf(rect).Alignment = anchor);

        /// <summary>Makes all of a row's children as tall as the row.</summary>
        public T EqualHeights() => node.Shaped(rect => rect.Require<RowLayout>().StretchChildren = true);

        /// <summary>In degrees, counter-clockwise.</summary>
        public T Rotated(float degrees) => node.Do(_ => node.Transform.LocalRotation = Quat.Euler(0, 0, degrees));

        public T Scaled(float scale) => node.Do(_ => node.Transform.LocalScale = Vec3.One * scale);

        private T Shaped(Action<UiRect> change) => node.Do(_ => change(node.Rect()));

        private T Limited(Action<LayoutElement> change) => node.Do(_ => change(node.GetOrAdd<LayoutElement>()));
    }

    private static LayoutGroup GroupOf(UiRect rect) =>
        (rect.Get<ScrollView>()?.Content ?? rect).Get<LayoutGroup>() ?? rect.SceneObject.Add<StackLayout>();
}
