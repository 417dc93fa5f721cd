using System.Collections.Concurrent;
using Ormel.Graphics;

namespace Ormel.Desktop;

/// <summary>
/// Draws with OpenGL 3.3. The screen is a framebuffer of its own, copied to the window at the end of a frame: a window has no
/// floating-point depth, and this way a picture of any size can be drawn and read back whatever the window is doing.
/// </summary>
internal sealed unsafe class GlDevice : IGraphicsDevice
{
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "software", "swiftshader", "basic render"];

    private readonly ConcurrentQueue<GlResource> retired = [];
    private readonly GlShadowMap shadowMap = new();
    private readonly GlPainter painter;
    private GlFramebuffer? screen;
    private GlFramebuffer? scene;

    public GlDevice()
    {
        HashSet<string> extensions = Gl.Extensions();
        Name = Gl.Text(GlEnum.Renderer);
        IsSoftware = SoftwareNames.Any(name => Name.Contains(name, StringComparison.OrdinalIgnoreCase));
        DepthFromZero = extensions.Contains("GL_ARB_clip_control");
        HasAnisotropy = !IsSoftware && extensions.Contains("GL_EXT_texture_filter_anisotropic");
        CanClearTextures = HasTextureClearing(extensions);
        MaxSamples = Math.Max(1, Gl.Number(GlEnum.MaxSamples));
        painter = new GlPainter(this, shadowMap);
        SetUpContext();
    }

    public string Name { get; }

    public bool IsSoftware { get; }

    public bool DepthFromZero { get; }

    public bool HasAnisotropy { get; }

    /// <summary>Whether a texture can be made blank on the device, rather than sent a blank copy of every byte.</summary>
    public bool CanClearTextures { get; }

    public int SceneSamples { get; private set; } = 1;

    /// <summary>Asking for more than these leaves the buffer unusable, and the world undrawn.</summary>
    public int MaxSamples { get; }

    private GlFramebuffer ScreenBuffer => GlFramebuffer.Ensure(ref screen, Screen.Width, Screen.Height);

    public void Draw(in RenderPass pass)
    {
        if (pass.Queue.Kind == PassKind.Shadow)
        {
            painter.Begin(shadowMap.Bind(pass.Area.Width), pass.Area, null, clearDepth: true);
            painter.Draw(pass, 0, pass.Queue.Count);
            return;
        }

        int drawn = pass is { IsScene: true, Target: null } ? DrawAtSceneQuality(pass) : 0;
        GlFramebuffer target = FramebufferOf(pass.Target);
        target.BindWithDepth();
        painter.Begin(target, pass.Area, drawn > 0 ? null : pass.ClearColor, pass.ClearDepth);
        painter.Draw(pass, drawn, pass.Queue.Count);
    }

    public void Send(Texture texture) => painter.Send(texture);

    public void Copy(RenderTexture? source, RenderTexture? target)
    {
        GlFramebuffer from = FramebufferOf(source);
        GlFramebuffer to = FramebufferOf(target);
        from.CopyTo(to.Id, from.Area, to.Area);
    }

    public void ReadPixels(RenderTexture? source, PixelRect area, Span<byte> rgba)
    {
        FramebufferOf(source).Bind();
        fixed (byte* bytes = rgba[..(area.Width * area.Height * 4)])
        {
            Gl.ReadPixels(area.X, area.Y, area.Width, area.Height, GlEnum.Rgba, GlEnum.UnsignedByte, bytes);
        }
    }

    public void ReadTexture(Texture texture, Span<byte> pixels)
    {
        int bound = Gl.Number(GlEnum.TextureBinding2D);
        GlTexture copy = CopyOf(texture);
        Gl.BindTexture(GlEnum.Texture2D, copy.Id);
        copy.Read(texture, pixels);
        Gl.BindTexture(GlEnum.Texture2D, (uint)bound);
    }

    /// <summary>Copies the screen to its place in the window, with black bars round it.</summary>
    public void Present(PixelRect place, PixelRect window)
    {
        if (place != window)
        {
            Gl.BindFramebuffer(GlEnum.Framebuffer, 0);
            Gl.Disable(GlEnum.ScissorTest);
            Gl.ClearColor(0f, 0f, 0f, 1f);
            Gl.Clear(GlEnum.ColorBufferBit);
        }

        ScreenBuffer.CopyTo(0, ScreenBuffer.Area, place);
    }

    public void Describe()
    {
        SystemInfo.GraphicsDeviceName = Name;
        SystemInfo.GraphicsDeviceVendor = Gl.Text(GlEnum.Vendor);
        SystemInfo.GraphicsDeviceVersion = $"OpenGL {Gl.Text(GlEnum.Version)}";
        SystemInfo.MaxTextureSize = Gl.Number(GlEnum.MaxTextureSize);
        SystemInfo.IsSoftwareRenderer = IsSoftware;
    }

    /// <summary>
    /// A blank atlas page made on the window's opening thread, for the first texture of that size and kind to take, or null.
    /// </summary>
    public uint? BlankPage { get; set; }

    /// <summary>Whether the current context can make a texture blank on the device.</summary>
    public static bool HasTextureClearing(HashSet<string>? extensions = null) =>
        (extensions ?? Gl.Extensions()).Contains("GL_ARB_clear_texture") && Gl.ClearTexImage != null;

    public GlTexture CopyOf(Texture texture) =>
        CopyOf(texture, static (device, resource) => new GlTexture(device, device.TakeBlankPage((Texture)resource)));

    public GlMesh CopyOf(Mesh mesh) => CopyOf(mesh, static (device, _) => new GlMesh(device));

    public GlShader CopyOf(Shader shader) => CopyOf(shader, static (device, _) => new GlShader(device));

    /// <summary>Safe from any thread.</summary>
    public void Retire(GlResource resource) => retired.Enqueue(resource);

    public void DeleteRetired()
    {
        while (retired.TryDequeue(out GlResource? resource))
        {
            resource.Delete();
        }
    }

    private T CopyOf<T>(GraphicsResource resource, Func<GlDevice, GraphicsResource, T> create)
        where T : GlResource
    {
        if (resource.DeviceCopy is not T copy || copy.Owner != this)
        {
            resource.DeviceCopy = copy = create(this, resource);
        }

        return copy;
    }

    /// <summary>The blank page, once, for a texture of four channels that is written piece by piece and has its size.</summary>
    private uint? TakeBlankPage(Texture texture)
    {
        bool fits = texture is not RenderTexture
            && texture.Format != TextureFormat.Alpha
            && !texture.KeepsPixels
            && (texture.Width, texture.Height) == (Rendering.AtlasPageSize, Rendering.AtlasPageSize);
        uint? page = fits ? BlankPage : null;
        if (page is not null)
        {
            BlankPage = null;
        }

        return page;
    }

    private void SetUpContext()
    {
        if (DepthFromZero)
        {
            Gl.ClipControl(GlEnum.LowerLeft, GlEnum.ZeroToOne);
        }
        else
        {
            Gl.Enable(GlEnum.DepthClamp);
        }

        Gl.ClearDepth(0.0);
        Gl.FrontFace(GlEnum.Clockwise);
        Gl.Disable(GlEnum.Dither);
        Gl.Enable(GlEnum.ProgramPointSize);
        Gl.PixelStorei(GlEnum.UnpackAlignment, 1);
    }

    private GlFramebuffer FramebufferOf(RenderTexture? texture) => texture is null ? ScreenBuffer : CopyOf(texture).FramebufferOf(texture);

    /// <summary>
    /// When the quality level scales or anti-aliases, draws the world that way and copies it to the screen. Returns how many
    /// items that took: those at the end that ignore depth are interface, and are left to be drawn sharp.
    /// </summary>
    private int DrawAtSceneQuality(in RenderPass pass)
    {
        QualityPreset quality = GraphicsQuality.Current;
        int samples = Math.Min(GraphicsQuality.SceneSamples(IsSoftware), MaxSamples);
        float scale = samples > 1 ? 1f : quality.RenderScale;
        int count = pass.Queue.Count;
        while (count > 0 && !pass.Queue[count - 1].Material.DepthTest)
        {
            count--;
        }

        if (count == 0)
        {
            return 0;
        }

        SceneSamples = samples;
        if (samples == 1 && scale == 1f)
        {
            return 0;
        }

        PixelRect whole = ScreenBuffer.Area.Scaled(scale);
        PixelRect area = pass.Area.Scaled(scale);
        GlFramebuffer buffer = GlFramebuffer.Ensure(ref scene, whole.Width, whole.Height, samples);
        buffer.BindWithDepth();
        painter.Begin(buffer, area, pass.ClearColor, clearDepth: true);
        painter.Draw(pass, 0, count, scale);
        buffer.CopyTo(ScreenBuffer.Id, area, pass.Area);
        return count;
    }
}
