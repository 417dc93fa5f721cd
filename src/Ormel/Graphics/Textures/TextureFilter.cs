namespace Ormel.Graphics;

/// <summary>How a texture is read between its pixels.</summary>
public enum TextureFilter
{
    Linear,
    Nearest,
}
