/*
 * Walks the tree depth first, so that a parent's graphic reaches the surface before those of its
 * children. Enter applies an element's canvas, group and mask to the inherited state, then places
 * and adds its drawing; Visit carries the result down. The state is a struct passed by value, so
 * what one branch changes does not reach its siblings. Its surface is unset until EnterCanvas
 * opens one at the root.
 */
namespace Ormel.UI;

/// <summary>One pass over a root canvas's tree, which hands each active graphic to its surface in drawing order.</summary>
internal readonly struct CanvasWalk(Canvas root)
{
    private readonly float pixelsPerUnit = root.ScaleFactor;
    /// <summary>
    /// World canvases have no view rectangle, so Drawing.Prepare does not cull against one.
    /// </summary>
    private readonly Rect? view = root.Space == CanvasSpace.World ? null : root.UiRect.Rect;

    public void Run() => Visit(root.Transform, new Inherited { Map = Affine.Identity, Alpha = 1, Hittable = true });

    private void Visit(Transform node, Inherited state)
    {
        if (node is UiRect rect && !Enter(rect, ref state))
        {
            return;
        }

        // Counted before and after the children, so the difference is what they added to this
        // surface. Enter hands it back through Hide when the group hides its contents and the walk
        // stops there.
        CanvasGroup? group = (node as UiRect)?.Group;
        (int drawings, int pieces) = group is null ? default : state.Surface.Counts;
        IReadOnlyList<Transform> children = node.Children;
        for (int i = 0; i < node.ChildCount; i++)
        {
            Transform child = children[i];
            if (child.SceneObject.ActiveInHierarchy)
            {
                Visit(child, state with { Map = state.Map * Affine.Of(child) });
            }
        }

        group?.Shown = (state.Surface.Counts.Drawings - drawings, state.Surface.Counts.Pieces - pieces);
    }

    /// <returns>False when nothing at or below the element can be seen or hit.</returns>
    private bool Enter(UiRect rect, ref Inherited state)
    {
        if (state.Map.IsCollapsed || (rect.OwnCanvas is { } canvas && !EnterCanvas(canvas, ref state)))
        {
            return false;
        }

        if (rect.Group is { } group)
        {
            if (group.HidesContents)
            {
                state.Surface.Hide(group.Shown);
                return false;
            }

            bool alone = group.IgnoreParentGroups;
            // Alphas multiply, so 0.5 inside 0.5 gives 0.25, while grey takes the stronger of the
            // two.
            state.Alpha = Math.Clamp(group.Alpha, 0, 1) * (alone ? 1 : state.Alpha);
            state.Grey = Math.Max(group.Grey, alone ? 0 : state.Grey);
            state.Hittable = group.BlocksRaycasts && (alone || state.Hittable);
        }

        ClipRegion? outer = state.Clip;
        if (rect.Mask is { } mask)
        {
            UiRect shape = mask.Source is { SceneObject.IsDestroyed: false } source ? source : rect;
            // A shape other than the element itself may lie elsewhere in the tree, so its map is
            // worked out from the root.
            state.Clip = mask.Region.Update(mask, shape, shape == rect ? state.Map : MapOf(shape), outer, pixelsPerUnit);
        }

        if (rect.Drawing is { } drawing)
        {
            // Place must precede Prepare, which culls by the map and clip set here. A mask without
            // a source does not clip its own element's graphic, only what lies below.
            drawing.Place(state.Map, rect.Mask?.Source is null ? outer : state.Clip, state.Hittable && !state.Deaf);
            state.Surface.Add(drawing, drawing.Prepare(state.Alpha, state.Grey, pixelsPerUnit, view));
        }

        return true;
    }

    private bool EnterCanvas(Canvas canvas, ref Inherited state)
    {
        // Kept apart from Hittable so that a group ignoring its parents cannot undo it.
        state.Deaf |= !canvas.ReceivesPointer;
        if (canvas.Enabled && (canvas == root || canvas.OverrideSorting))
        {
            // A canvas that sorts by itself starts with no clip, so masks above it do not cut its
            // contents. Other enabled canvases stay on the surface they inherit.
            state.Surface = canvas.Surface;
            state.Clip = null;
            state.Surface.Open(root, Canvases.Surfaces.Count);
            Canvases.Surfaces.Add(state.Surface);
        }

        return canvas.Enabled;
    }

    private Affine MapOf(Transform node) =>
        node == root.Transform || node.Parent is null ? Affine.Identity : MapOf(node.Parent) * Affine.Of(node);

    private struct Inherited
    {
        public Affine Map;
        public float Alpha;
        public float Grey;
        public bool Hittable;
        public bool Deaf;
        public ClipRegion? Clip;
        public Surface Surface;
    }
}
