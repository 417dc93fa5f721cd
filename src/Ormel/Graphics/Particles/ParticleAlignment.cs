namespace Ormel.Graphics;

/// <summary>How a particle's picture is turned.</summary>
public enum ParticleAlignment
{
    /// <summary>Faces the camera.</summary>
    Billboard,

    /// <summary>Faces the camera, with the picture's top pointing the way it moves.</summary>
    Stretched,

    /// <summary>Lies level, like a ripple.</summary>
    Flat,

    /// <summary>Stands upright and turns about the vertical to face the camera.</summary>
    Upright,

    /// <summary>Turns over as it spins, like a leaf or confetti.</summary>
    Tumbling,
}
