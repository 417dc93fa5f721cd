/*
 * Remembers the last value given to each switch and calls OpenGL only when a new one differs.
 * Except for the scissor, null means unknown, so the first setting after Forget gets through. The
 * memory holds only while changes are made through here, which is why GlPainter.Begin calls Forget
 * before it sets anything.
 */
using Ormel.Graphics;

namespace Ormel.Desktop;

/// <summary>Sets the context's switches for a draw, skipping those that are already right.</summary>
internal sealed unsafe class GlState
{
    private readonly uint?[] textures = new uint?[16];
    private uint? program;
    private int? activeUnit;
    private BlendMode? blend;
    private CullMode? cull;
    private (bool Test, bool Write)? depth;
    private float? depthBias;
    private PixelRect? scissor;
    /// <summary>
    /// A null scissor already means that clipping is off, so whether it is known needs its own
    /// flag.
    /// </summary>
    private bool scissorKnown;

    /// <summary>Assumes nothing about the context, after other code may have changed it.</summary>
    public void Forget()
    {
        Array.Clear(textures);
        (program, activeUnit, blend, cull, depth, depthBias) = (null, null, null, null, null, null);
        scissorKnown = false;
    }

    public void Use(uint id)
    {
        if (Changes(ref program, id))
        {
            Gl.UseProgram(id);
        }
    }

    /// <summary>Binds a texture and leaves its unit active.</summary>
    public void BindTexture(int unit, uint id)
    {
        // The unit is made active even when its texture is already bound, since GlTexture.Update
        // writes to the active unit's texture.
        if (Changes(ref activeUnit, unit))
        {
            Gl.ActiveTexture(GlEnum.Texture0 + (uint)unit);
        }

        if (Changes(ref textures[unit], id))
        {
            Gl.BindTexture(GlEnum.Texture2D, id);
        }
    }

    public void SetBlend(BlendMode mode)
    {
        if (!Changes(ref blend, mode))
        {
            return;
        }

        (uint source, uint target) = mode switch
        {
            BlendMode.Premultiplied => (GlEnum.One, GlEnum.OneMinusSrcAlpha),
            BlendMode.Additive => (GlEnum.SrcAlpha, GlEnum.One),
            BlendMode.Multiply => (GlEnum.DstColor, GlEnum.Zero),
            _ => (GlEnum.SrcAlpha, GlEnum.OneMinusSrcAlpha),
        };
        Gl.Switch(GlEnum.Blend, mode != BlendMode.Opaque);
        // Alpha builds up alike in each blended mode: 0.5 over 0.5 gives 0.5 + 0.5 * 0.5 = 0.75.
        Gl.BlendFuncSeparate(source, target, GlEnum.One, GlEnum.OneMinusSrcAlpha);
    }

    public void SetCull(CullMode mode)
    {
        if (Changes(ref cull, mode))
        {
            Gl.Switch(GlEnum.CullFace, mode != CullMode.None);
            Gl.CullFace(mode == CullMode.Front ? GlEnum.Front : GlEnum.Back);
        }
    }

    public void SetDepth(bool test, bool write)
    {
        if (Changes(ref depth, (test, write)))
        {
            // OpenGL writes no depth while the test is off, so writing without testing switches it
            // on and passes everything with Always. When testing, the greater depth wins.
            Gl.Switch(GlEnum.DepthTest, test || write);
            Gl.DepthFunc(test ? GlEnum.GreaterOrEqual : GlEnum.Always);
            Gl.DepthMask(write ? (byte)1 : (byte)0);
        }
    }

    /// <summary>A positive bias pulls towards the viewer.</summary>
    public void SetDepthBias(float bias)
    {
        if (Changes(ref depthBias, bias))
        {
            Gl.Switch(GlEnum.PolygonOffsetFill, bias != 0f);
            // A bias of 2 gives a factor of 2 and 128 units; -1.5 gives -1.5 for both.
            Gl.PolygonOffset(bias, bias * (bias > 0f ? 64f : 1f));
        }
    }

    public void SetScissor(PixelRect? area)
    {
        if (scissorKnown && scissor == area)
        {
            return;
        }

        (scissor, scissorKnown) = (area, true);
        Gl.Switch(GlEnum.ScissorTest, area is not null);
        if (area is { } rect)
        {
            // OpenGL rejects a negative size, so an inverted area becomes an empty one that lets
            // nothing through.
            Gl.Scissor(rect.X, rect.Y, Math.Max(rect.Width, 0), Math.Max(rect.Height, 0));
        }
    }

    private static bool Changes<T>(ref T? known, T wanted)
        where T : struct
    {
        bool same = known.HasValue && EqualityComparer<T>.Default.Equals(known.Value, wanted);
        // Recorded before OpenGL is told, so a caller that gets true must make the call.
        known = wanted;
        return !same;
    }
}
