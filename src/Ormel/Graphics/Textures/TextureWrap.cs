namespace Ormel.Graphics;

/// <summary>How a texture is read beyond its edges.</summary>
public enum TextureWrap
{
    Clamp,
    Repeat,
    Mirror,
}
