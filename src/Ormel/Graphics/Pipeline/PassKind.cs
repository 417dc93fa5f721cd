namespace Ormel.Graphics;

/// <summary>What a pass of drawing is for.</summary>
public enum PassKind
{
    /// <summary>Depth only, as seen from the sun.</summary>
    Shadow,
    Camera,

    /// <summary>Screen pixels, after every camera, with no depth.</summary>
    Overlay,
}
