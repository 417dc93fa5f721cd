using System.Runtime.InteropServices;
using Ormel.Graphics;

namespace Ormel.Desktop;

/// <summary>Draws the items of a pass into the bound framebuffer.</summary>
internal sealed unsafe class GlPainter(GlDevice device, GlShadowMap shadowMap)
{
    private const float ShadowBias = -1.5f;

    private readonly GlState state = new();

    /// <summary>Starts drawing into an area of the framebuffer that has just been bound.</summary>
    public void Begin(GlFramebuffer target, PixelRect area, Color? clearColor, bool clearDepth)
    {
        state.Forget();
        VertexSlot.SetDefaults();
        Gl.Viewport(area.X, area.Y, area.Width, area.Height);
        state.SetScissor(area == target.Area ? null : area);
        state.SetDepth(test: true, write: true);
        Color color = clearColor.GetValueOrDefault();
        Gl.ClearColor(color.R, color.G, color.B, color.A);
        Gl.Clear((clearColor is null ? 0 : GlEnum.ColorBufferBit) | (clearDepth ? GlEnum.DepthBufferBit : 0));
    }

    /// <summary>Draws a range of the pass's items, into a framebuffer that is some multiple of the pass's size.</summary>
    public void Draw(in RenderPass pass, int from, int until, float scale = 1f)
    {
        SendChangedTextures(pass, from, until);
        for (int i = from; i < until; i++)
        {
            ref readonly DrawItem item = ref pass.Queue[i];
            if (ProgramOf(item, pass) is { } program)
            {
                state.Use(program.Id);
                state.SetScissor(item.Scissor?.Scaled(scale));
                SetSwitches(item, pass.Queue.Kind);
                SetUniforms(program, item, pass);
                SetTextures(program, item, pass);
                device.CopyOf(item.Mesh).Draw(item);
            }
        }
    }

    /// <summary>Null for an item with nothing to draw, or whose shader cannot be used.</summary>
    private GlProgram? ProgramOf(in DrawItem item, in RenderPass pass)
    {
        Shader shader = item.Material.Shader;
        return item.Mesh.VertexCount > 0 ? device.CopyOf(shader).ProgramFor(shader, VariantOf(item, pass)) : null;
    }

    /// <summary>
    /// Sends the textures that have changed before any item of the pass is drawn. A software renderer draws after the calls
    /// have been made, so changing a texture that an item drawn before still reads makes it stop and finish that item first.
    /// </summary>
    private void SendChangedTextures(in RenderPass pass, int from, int until)
    {
        for (int i = from; i < until; i++)
        {
            ref readonly DrawItem item = ref pass.Queue[i];
            if (ProgramOf(item, pass) is not { } program)
            {
                continue;
            }

            foreach ((GlUniform uniform, bool isShadowMap) in program.Samplers)
            {
                if (!isShadowMap)
                {
                    Send(TextureFor(uniform, item, pass));
                }
            }
        }
    }

    /// <summary>Sends a texture if it has changed since it was last sent. It may change which texture is bound.</summary>
    public void Send(Texture texture)
    {
        GlTexture copy = device.CopyOf(texture);
        if (copy.IsBehind(texture))
        {
            state.BindTexture(0, copy.Id);
            copy.Update(texture);
        }
    }

    private static Texture TextureFor(GlUniform uniform, in DrawItem item, in RenderPass pass)
    {
        Find(uniform.Id, item, pass, out Texture? texture);
        return texture.Exists() ? texture : Texture.White;
    }

    private static ShaderVariant VariantOf(in DrawItem item, in RenderPass pass)
    {
        Find(ShaderId.MainTexture, item, pass, out Texture? texture);
        bool shadows = pass.Shadows && item.ReceiveShadows;
        return When(item.Instances is not null, ShaderVariant.Instanced)
            | When(texture.Exists(), ShaderVariant.HasMainTex)
            | When(pass.Fog, ShaderVariant.Fog)
            | When(shadows, ShaderVariant.Shadows)
            | When(shadows && GraphicsQuality.Current.SoftShadows, ShaderVariant.SoftShadows)
            | When(pass.Queue.Kind == PassKind.Shadow, ShaderVariant.ShadowPass);

        static ShaderVariant When(bool condition, ShaderVariant flag) => condition ? flag : ShaderVariant.None;
    }

    /// <summary>Looks a parameter up in the draw, its material, the globals and the pass, in that order.</summary>
    private static ReadOnlySpan<float> Find(ShaderId id, in DrawItem item, in RenderPass pass, out Texture? texture)
    {
        ReadOnlySpan<float> floats;
        texture = null;
        _ = (item.Overrides is not null && item.Overrides.TryGet(id, out floats, out texture))
            || item.Material.Parameters.TryGet(id, out floats, out texture)
            || Shader.Globals.TryGet(id, out floats, out texture)
            || pass.Parameters.TryGet(id, out floats, out texture);
        return floats;
    }

    private static void SetUniforms(GlProgram program, in DrawItem item, in RenderPass pass)
    {
        program.Model?.Set(MemoryMarshal.Cast<Mat4, float>(new ReadOnlySpan<Mat4>(in item.Matrix)));
        foreach (GlUniform uniform in program.Uniforms)
        {
            uniform.Set(Find(uniform.Id, item, pass, out _));
        }
    }

    /// <summary>A mirroring matrix turns the triangles inside out.</summary>
    private static CullMode CullOf(in DrawItem item)
    {
        CullMode cull = item.Material.Cull;
        Mat4 matrix = item.Matrix;
        bool mirrored = Vec3.Dot(Vec3.Cross(matrix.Column(0).XYZ, matrix.Column(1).XYZ), matrix.Column(2).XYZ) < 0f;
        return cull == CullMode.None || !mirrored ? cull : cull == CullMode.Back ? CullMode.Front : CullMode.Back;
    }

    private void SetSwitches(in DrawItem item, PassKind kind)
    {
        Material material = item.Material;
        bool shadow = kind == PassKind.Shadow;
        bool world = kind == PassKind.Camera;
        state.SetBlend(shadow ? BlendMode.Opaque : material.Blend);
        state.SetCull(shadow ? CullMode.None : CullOf(item));
        state.SetDepth(shadow || (world && material.DepthTest), shadow || (world && material.DepthWrite));
        state.SetDepthBias(shadow ? ShadowBias : material.DepthBias);
    }

    private void SetTextures(GlProgram program, in DrawItem item, in RenderPass pass)
    {
        for (int unit = 0; unit < program.Samplers.Count; unit++)
        {
            (GlUniform uniform, bool isShadowMap) = program.Samplers[unit];
            uniform.Set([unit]);
            if (isShadowMap)
            {
                state.BindTexture(unit, shadowMap.Texture);
                continue;
            }

            Texture texture = TextureFor(uniform, item, pass);
            GlTexture copy = device.CopyOf(texture);
            state.BindTexture(unit, copy.Id);
            copy.Update(texture);
        }
    }
}
