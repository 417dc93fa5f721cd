namespace Ormel.Graphics;

/// <summary>A component, such as a canvas, that decides where the renderers on and under its object are drawn.</summary>
public interface IRenderSurface
{
    /// <summary>True when they belong to the overlay pass, in which world x and y are screen pixels.</summary>
    bool IsOverlay { get; }
}
