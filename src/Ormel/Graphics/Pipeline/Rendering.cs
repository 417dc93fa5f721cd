namespace Ormel.Graphics;

/// <summary>Draws a frame: each camera by depth, then the overlay. With no device it does nothing.</summary>
public static partial class Rendering
{
    private static readonly List<Renderer> Renderers = [];
    private static readonly List<Renderer> InWorld = [];
    private static readonly List<Renderer> InOverlay = [];
    private static readonly List<Camera> Cameras = [];
    private static readonly DrawQueue Queue = new();
    private static readonly PassParameters Parameters = new();
    private static readonly ShadowMapper Shadows = new();
    private static bool screenNeedsClearing;
    private static bool screenIsStale;

    static Rendering() => Engine.Resetting += () => CoveredBelow = null;

    public static IGraphicsDevice? Device
    {
        get;
        set
        {
            field = value;
            InvalidateShadows();
        }
    }

    /// <summary>
    /// While set, a picture at this sorting order covers the whole screen: no camera draws to the screen, and nothing of the
    /// overlay below that order is drawn.
    /// </summary>
    public static int? CoveredBelow { get; set; }

    /// <summary>The side of the interface's atlas pages, of which a device may make one blank ahead of the first frame.</summary>
    public static int AtlasPageSize => TextureAtlas.PageSize;

    /// <summary>How many items the last frame drew.</summary>
    public static int DrawCount { get; private set; }

    private static PixelRect ScreenArea => new(0, 0, Screen.Width, Screen.Height);

    public static void DrawFrame()
    {
        if (Device is not { } device)
        {
            return;
        }

        DrawCount = 0;
        drawnPicture = null;
        screenNeedsClearing = true;
        screenIsStale = false;
        SplitRenderers();
        SortCameras();
        foreach (Camera camera in Cameras)
        {
            if (CoveredBelow is null || camera.TargetTexture.Exists())
            {
                DrawCamera(device, camera);
            }
        }

        DrawOverlay(device);
    }

    /// <summary>
    /// Has the device take a texture's pixels, finishing its deferred painting, ahead of the frame that first draws it. With no
    /// device it does nothing.
    /// </summary>
    public static void Send(Texture texture) => Device?.Send(texture);

    /// <summary>Leaves this frame undrawn, unless something comes to capture the screen or a camera's texture is wanted.</summary>
    public static void SkipFrame()
    {
        screenIsStale = true;
        for (int i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i].TargetTexture.Exists())
            {
                Draw(Camera.All[i]);
            }
        }
    }

    /// <summary>Stretches one picture over another; null stands for the screen.</summary>
    public static void Copy(RenderTexture? source, RenderTexture? target)
    {
        if (source is null)
        {
            CatchUp();
        }

        Device?.Copy(source, target);
        target?.MarkDrawn();
    }

    /// <summary>Has a cached shadow map drawn again, after a caster has moved or changed shape.</summary>
    public static void InvalidateShadows() => Shadows.Invalidate();

    /// <summary>Draws the frame after all if it was skipped.</summary>
    internal static void CatchUp()
    {
        if (screenIsStale)
        {
            DrawFrame();
        }
    }

    internal static void Draw(Camera camera)
    {
        if (Device is { } device)
        {
            SplitRenderers();
            DrawCamera(device, camera);
        }
    }

    internal static void Add(Renderer renderer)
    {
        Renderers.Add(renderer);
        NoteChanged(renderer);
    }

    internal static void Remove(Renderer renderer)
    {
        Renderers.Remove(renderer);
        NoteChanged(renderer);
    }

    private static void NoteChanged(Renderer renderer)
    {
        if (renderer.CastShadows)
        {
            InvalidateShadows();
        }
    }

    private static void SplitRenderers()
    {
        InWorld.Clear();
        InOverlay.Clear();
        foreach (Renderer renderer in Renderers)
        {
            (renderer.InOverlay ? InOverlay : InWorld).Add(renderer);
        }
    }

    /// <summary>An insertion sort, so that cameras of equal depth keep the order in which they were enabled.</summary>
    private static void SortCameras()
    {
        Cameras.Clear();
        for (int i = 0; i < Camera.All.Count; i++)
        {
            Camera camera = Camera.All[i];
            int place = Cameras.Count;
            while (place > 0 && Cameras[place - 1].Depth > camera.Depth)
            {
                place--;
            }

            Cameras.Insert(place, camera);
        }
    }

    private static void DrawCamera(IGraphicsDevice device, Camera camera)
    {
        PixelRect area = PixelRect.Round(camera.PixelRect);
        if (area.IsEmpty)
        {
            return;
        }

        RenderTexture? target = camera.TargetTexture.Exists() ? camera.TargetTexture : null;
        bool paintsOver = camera.Clear is ClearMode.Sky or ClearMode.Color;
        if (target is null)
        {
            ClearScreenOnce(device, unless: paintsOver && area == ScreenArea);
        }

        Parameters.SetLighting(Light.Sun);
        bool shadows = Shadows.Update(device, camera, InWorld, Parameters);
        bool sky = Gather(camera);
        bool solid = Queue.Count > 0 && Queue[0].Material.Queue <= RenderQueue.Sky;
        Submit(device, new RenderPass(Queue, Parameters.Values, area)
        {
            Target = target,
            ClearColor = paintsOver && !sky ? camera.BackgroundColor : null,
            ClearDepth = camera.Clear != ClearMode.Nothing,
            Shadows = shadows,
            Fog = Atmosphere.Fog && !camera.Orthographic,
            IsScene = paintsOver && solid,
        });
        target?.MarkDrawn();
    }

    /// <summary>Fills the queue with what a camera sees, and returns whether that includes a sky.</summary>
    private static bool Gather(Camera camera)
    {
        Queue.Begin(PassKind.Camera, camera, Viewpoint.Of(camera));
        foreach (Renderer renderer in InWorld)
        {
            if (renderer.IsSeenBy(camera))
            {
                Queue.Gather(renderer);
            }
        }

        Material? sky = camera.Clear == ClearMode.Sky ? Atmosphere.Sky : null;
        if (sky is not null)
        {
            sky.Queue = RenderQueue.Sky;
            Queue.Add(new DrawItem(StockAssets.FullScreenTriangle, sky, Mat4.Identity));
        }

        Queue.Sort();
        return sky is not null;
    }

    private static void DrawOverlay(IGraphicsDevice device)
    {
        ClearScreenOnce(device, unless: false);
        Queue.Begin(PassKind.Overlay, null, Viewpoint.OfScreen(Screen.Width, Screen.Height));
        Queue.Floor = CoveredBelow;
        foreach (Renderer renderer in InOverlay)
        {
            Queue.Gather(renderer);
        }

        Queue.Sort();
        Parameters.SetLighting(Light.Sun);
        Submit(device, new RenderPass(Queue, Parameters.Values, ScreenArea));
    }

    private static void ClearScreenOnce(IGraphicsDevice device, bool unless)
    {
        if (screenNeedsClearing && !unless)
        {
            Queue.Begin(PassKind.Overlay, null, default);
            device.Draw(new RenderPass(Queue, Parameters.Values, ScreenArea) { ClearColor = Color.Black, ClearDepth = true });
        }

        screenNeedsClearing = false;
    }

    private static void Submit(IGraphicsDevice device, in RenderPass pass)
    {
        Parameters.SetView(Queue.View, pass.Area, device.DepthFromZero);
        DrawCount += Queue.Count;
        device.Draw(pass);
        Queue.Clear();
    }
}
