/*
 * Sizes and places children along MainAxis, and leaves the other axis to the base class's across
 * methods. Measure and Arrange both read the list that CollectChildren fills, so that has to run
 * first. Total sums the children's extents; Arrange turns the sums into an easing factor for rigid
 * children and a share per weight for flexible ones, and PlaceInTurn applies both.
 */
namespace Ormel.UI;

/// <summary>
/// Lays its children one after another. Flexible children share what the others leave, by weight; when room runs short the
/// others give way from their preferred sizes towards their minimums.
/// </summary>
public abstract class LineLayout : LayoutGroup
{
    public float Spacing { get; set => SetForLayout(ref field, value); }

    /// <summary>Whether children without a size of their own fill the line's breadth.</summary>
    public bool StretchChildren { get; set => SetForLayout(ref field, value); }

    /// <summary>Whether the last child comes first.</summary>
    public bool Reversed { get; set => SetForLayout(ref field, value); }

    public abstract Axis MainAxis { get; }

    /// <summary>
    /// Clamped so that an empty line has no gaps rather than minus one.
    /// </summary>
    private float Gaps => Spacing * Math.Max(Children.Count - 1, 0);

    internal override Extent Measure(Axis axis)
    {
        if (axis != MainAxis)
        {
            return MeasureAcross(axis);
        }

        Totals totals = Total();
        float extra = Gaps + Padding.Total(axis);
        // Uses the largest want per unit of weight, so that sharing by weight leaves no flexible
        // child short: weights 1 and 2 wanting 30 and 40 ask for 30 * 3 = 90, split 30 and 60.
        return new Extent(totals.RigidMin + totals.FlexMin + extra,
            totals.RigidWanted + totals.WantedPerWeight * totals.Weight + extra, 0);
    }

    internal override void Arrange(Axis axis)
    {
        if (axis != MainAxis)
        {
            ArrangeAcross(axis, StretchChildren);
            return;
        }

        Totals totals = Total();
        float room = Room(axis) - Gaps;
        float give = totals.RigidWanted - totals.RigidMin;
        // Flexible minimums are set aside first: with room 90, flexible minimum 20 and rigid
        // children from 40 to 100, ease is (90 - 20 - 40) / 60 = 0.5, so they take 70.
        float ease = give > 0 ? Math.Clamp((room - totals.FlexMin - totals.RigidMin) / give, 0, 1) : 1;
        float rigid = totals.RigidMin + give * ease;
        float used = totals.Weight > 0 ? Math.Max(room, rigid + totals.FlexMin) : rigid;
        // An overfull line ignores the alignment and starts at the padding, so that it spills past
        // the end only.
        PlaceInTurn(used > room ? Padding.Start(axis) : StartOf(axis, used + Gaps), ease,
            SharePerWeight(room - rigid, totals.Weight));
    }

    private void PlaceInTurn(float position, float ease, float perWeight)
    {
        for (int i = 0; i < Children.Count; i++)
        {
            UiRect child = Children[Reversed ? Children.Count - 1 - i : i];
            Extent extent = Layout.Measure(child, MainAxis);
            float size = extent.Flexible > 0
                ? Math.Max(extent.Min, extent.Flexible * perWeight)
                : extent.Min + (extent.Wanted - extent.Min) * ease;
            child.Place(MainAxis, position, size);
            position += size + Spacing;
        }
    }

    /// <summary>The room for each unit of weight, once children whose minimum exceeds their share have taken it.</summary>
    private float SharePerWeight(float room, float weight)
    {
        float share = weight > 0 ? room / weight : 0;
        // Pinning a child lowers the share of the rest, which may pin more, so this repeats until
        // the share stops falling. Room 100, two weights of 1 and minimums 70 and 0 give 50, then
        // 30, then 30 again.
        for (float previous = float.MaxValue; share < previous && share > 0;)
        {
            previous = share;
            float left = room;
            float sharing = 0;
            foreach (UiRect child in Children)
            {
                Extent extent = Layout.Measure(child, MainAxis);
                bool pinned = extent.Flexible > 0 && extent.Min > extent.Flexible * share;
                left -= pinned ? extent.Min : 0;
                sharing += pinned ? 0 : extent.Flexible;
            }

            share = sharing > 0 ? left / sharing : 0;
        }

        return share;
    }

    private Totals Total()
    {
        Totals totals = default;
        foreach (UiRect child in Children)
        {
            Extent extent = Layout.Measure(child, MainAxis);
            if (extent.Flexible > 0)
            {
                totals.FlexMin += extent.Min;
                totals.Weight += extent.Flexible;
                totals.WantedPerWeight = Math.Max(totals.WantedPerWeight, extent.Wanted / extent.Flexible);
            }
            else
            {
                totals.RigidMin += extent.Min;
                totals.RigidWanted += extent.Wanted;
            }
        }

        return totals;
    }

    /// <summary>
    /// Lengths here leave out gaps and padding; Weight is 0 when no child is flexible.
    /// </summary>
    private record struct Totals(float RigidMin, float RigidWanted, float FlexMin, float Weight, float WantedPerWeight);
}
