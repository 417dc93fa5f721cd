using Ormel.UI;

namespace Menu;

/// <summary>Runs an offset scroller on its rectangle, with the factors that may be switched on by name.</summary>
public sealed class RectTransformOffsetScrollerComponent : UiComponent
{
    public RectTransformOffsetScroller OffsetScroller = new();
    public List<RectTransformOffsetScrollerFactor> PermittedFactors = [];

    public void AddOffsetFactor(string sourceName)
    {
        if (PermittedFactors.Find(permitted => permitted.FactorName == sourceName) is { } factor)
        {
            OffsetScroller.AddOffsetFactor(factor);
        }
    }

    public void RemoveOffsetFactor(string sourceName) => OffsetScroller.RemoveOffsetFactor(sourceName);

    protected override void OnStart() => OffsetScroller.Initialize(UiRect);

    protected override void OnUpdate() => OffsetScroller.UpdateScroller();
}
