/*
 * Keeps one texture name throughout and replaces its storage and framebuffer only when the size
 * asked for changes, so GlPainter can go on binding the same Texture.
 */
namespace Ormel.Desktop;

/// <summary>The depth texture that the sun's view is drawn into.</summary>
internal sealed unsafe class GlShadowMap
{
    private GlFramebuffer? framebuffer;

    public uint Texture { get; } = Gl.Create(Gl.GenTextures);

    /// <summary>Makes the map the target of drawing, at a size. May change which texture is bound.</summary>
    public GlFramebuffer Bind(int size)
    {
        // Also true on the first call, when there is no framebuffer and the width is null.
        if (framebuffer?.Width != size)
        {
            framebuffer?.Delete();
            Allocate(size);
            framebuffer = GlFramebuffer.Over(Texture, GlEnum.DepthAttachment, size, size);
            // The framebuffer is made with a depth attachment alone, so its colour source and
            // target are set to none, which is 0.
            Gl.DrawBuffer(0);
            Gl.ReadBuffer(0);
        }

        framebuffer.Bind();
        return framebuffer;
    }

    private void Allocate(int size)
    {
        Gl.BindTexture(GlEnum.Texture2D, Texture);
        Gl.TexImage2D(GlEnum.Texture2D, 0, GlEnum.DepthComponent16, size, size, 0, GlEnum.DepthComponent, GlEnum.Float, null);
        // Reading compares instead of returning the depth: a reference of 0.7 against a stored 0.6
        // passes, and 0.5 fails.
        ReadOnlySpan<(uint Name, uint Value)> settings =
        [
            (GlEnum.TextureMinFilter, GlEnum.Linear),
            (GlEnum.TextureMagFilter, GlEnum.Linear),
            (GlEnum.TextureWrapS, GlEnum.ClampToEdge),
            (GlEnum.TextureWrapT, GlEnum.ClampToEdge),
            (GlEnum.TextureCompareMode, GlEnum.CompareRefToTexture),
            (GlEnum.TextureCompareFunc, GlEnum.GreaterOrEqual),
        ];
        foreach ((uint name, uint value) in settings)
        {
            Gl.TexParameteri(GlEnum.Texture2D, name, (int)value);
        }
    }
}
