namespace Ormel.Graphics;

/// <summary>How a texture stores a pixel. The value is its size in bytes.</summary>
public enum TextureFormat
{
    /// <summary>Coverage only; shaders read it as white with that alpha.</summary>
    Alpha = 1,

    /// <summary>Red, green, blue and straight (not premultiplied) alpha.</summary>
    Rgba = 4,
}
