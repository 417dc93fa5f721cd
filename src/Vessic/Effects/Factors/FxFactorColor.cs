namespace GameEffects;

/// <summary>A colour that is mixed in with the factor's value as its weight.</summary>
public sealed class FxFactorColor : FxFactor
{
    public Color Color;
}
