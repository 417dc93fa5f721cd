namespace Ormel.UI;

/// <summary>How an <see cref="AspectFitter"/> chooses its size.</summary>
public enum AspectMode
{
    HeightFromWidth,
    FitParent,
    CoverParent,
}
