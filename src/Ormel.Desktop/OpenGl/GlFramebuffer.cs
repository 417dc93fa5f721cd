using Ormel.Graphics;

namespace Ormel.Desktop;

/// <summary>Somewhere to draw. It gets a floating-point depth buffer when first asked for one.</summary>
internal sealed unsafe class GlFramebuffer
{
    private uint color;
    private uint depth;

    private GlFramebuffer(int width, int height, int samples)
    {
        Width = width;
        Height = height;
        Samples = samples;
        Bind();
    }

    public uint Id { get; } = Gl.Create(Gl.GenFramebuffers);

    public int Width { get; }

    public int Height { get; }

    public int Samples { get; }

    public PixelRect Area => new(0, 0, Width, Height);

    /// <summary>Gives the framebuffer if it has this size, or else deletes it and makes an opaque one that has.</summary>
    public static GlFramebuffer Ensure(ref GlFramebuffer? current, int width, int height, int samples = 1)
    {
        if (current is null || (current.Width, current.Height, current.Samples) != (width, height, samples))
        {
            current?.Delete();
            current = new GlFramebuffer(width, height, samples);
            current.color = current.Attach(GlEnum.ColorAttachment0, GlEnum.Rgb8);
        }

        return current;
    }

    /// <summary>Draws into a texture, which stays its owner's to delete.</summary>
    public static GlFramebuffer Over(uint texture, uint attachment, int width, int height)
    {
        var framebuffer = new GlFramebuffer(width, height, 1);
        Gl.FramebufferTexture2D(GlEnum.Framebuffer, attachment, GlEnum.Texture2D, texture, 0);
        return framebuffer;
    }

    /// <summary>
    /// Copies a picture of the screen's size onto the window, where the first frame will put its own, and waits for it. A
    /// software renderer pays for the first such copy with the compiling of its copying and the making of the window's
    /// buffer, whatever the picture holds: done on the thread that opens the window, the first frame need not. Nothing is
    /// shown, and the first frame's picture covers whatever it leaves.
    /// </summary>
    public static void WarmUpCopying((int Width, int Height) screen, PixelRect place)
    {
        GlFramebuffer? scratch = null;
        GlFramebuffer copied = Ensure(ref scratch, screen.Width, screen.Height);
        copied.CopyTo(0, copied.Area, place);
        Gl.Finish();
        copied.Delete();
    }

    public void Bind() => Gl.BindFramebuffer(GlEnum.Framebuffer, Id);

    public void BindWithDepth()
    {
        Bind();
        if (depth == 0)
        {
            depth = Attach(GlEnum.DepthAttachment, GlEnum.DepthComponent32F);
        }
    }

    /// <summary>Stretches an area over one of another framebuffer, where 0 is the window.</summary>
    public void CopyTo(uint target, PixelRect from, PixelRect to)
    {
        uint filter = from.Width == to.Width && from.Height == to.Height ? GlEnum.Nearest : GlEnum.Linear;
        Gl.Disable(GlEnum.ScissorTest);
        Gl.BindFramebuffer(GlEnum.ReadFramebuffer, Id);
        Gl.BindFramebuffer(GlEnum.DrawFramebuffer, target);
        Gl.BlitFramebuffer(from.X, from.Y, from.Right, from.Top, to.X, to.Y, to.Right, to.Top, GlEnum.ColorBufferBit, filter);
    }

    public void Delete()
    {
        Gl.Delete(Gl.DeleteFramebuffers, Id);
        Gl.Delete(Gl.DeleteRenderbuffers, color);
        Gl.Delete(Gl.DeleteRenderbuffers, depth);
    }

    private uint Attach(uint attachment, uint format)
    {
        uint buffer = Gl.Create(Gl.GenRenderbuffers);
        Gl.BindRenderbuffer(GlEnum.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(GlEnum.Renderbuffer, Samples > 1 ? Samples : 0, format, Width, Height);
        Gl.FramebufferRenderbuffer(GlEnum.Framebuffer, attachment, GlEnum.Renderbuffer, buffer);
        return buffer;
    }
}
