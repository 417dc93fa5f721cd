using RedaRuzaRavi;

namespace Vessic.Scenes;

/// <summary>What a hole's catalogue entry is made from: its plan and its maps' framing. Made on any thread.</summary>
internal sealed record HolePlan(HoleLayout Layout, Hole.MapInfo HorizontalMap, Hole.MapInfo VerticalMap)
{
    public static HolePlan Make(HoleId id)
    {
        HoleLayout layout = HoleLayout.Load(id);
        return new HolePlan(
            layout,
            new HoleChart(layout, Hole.MapType.Horizontal).ToMapInfo(),
            new HoleChart(layout, Hole.MapType.Vertical).ToMapInfo());
    }
}
