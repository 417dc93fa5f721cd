namespace Menu;

/// <summary>A named reason to move an element's top edge.</summary>
public sealed record RectTransformOffsetScrollerFactor(string FactorName, int OffsetAmount);
