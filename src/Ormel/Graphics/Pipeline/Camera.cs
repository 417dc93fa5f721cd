namespace Ormel.Graphics;

/// <summary>Draws the world as seen along its transform's forward axis. Screen points are pixels from the bottom left.</summary>
public class Camera : Component
{
    private static readonly List<Camera> Active = [];

    /// <summary>Marks a candidate for <see cref="Main"/>.</summary>
    public bool IsMain;
    public bool Orthographic;

    /// <summary>The vertical angle of view, in degrees.</summary>
    public float FieldOfView = 60f;

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float OrthographicSize = 5f;
    public float NearClip = 0.3f;
    public float FarClip = 1000f;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public float Depth;

    /// <summary>One bit for each layer that is drawn.</summary>
    public int CullingMask = ~0;
    public ClearMode Clear;
    public Color BackgroundColor = Color.Black;

    /// <summary>The part of the target that is drawn, from (0, 0) to (1, 1).</summary>
    public Rect Viewport = new(0f, 0f, 1f, 1f);

    /// <summary>Where the picture goes; the screen when null.</summary>
    public RenderTexture? TargetTexture;

    /// <summary>The enabled camera marked <see cref="IsMain"/> that has been enabled longest.</summary>
    public static Camera? Main => Active.Find(static camera => camera.IsMain);

    public static IReadOnlyList<Camera> All => Active;

    public Rect PixelRect
    {
        get
        {
            Vec2 size = TargetSize;
            return new Rect(Viewport.X * size.X, Viewport.Y * size.Y, Viewport.Width * size.X, Viewport.Height * size.Y);
        }

        set
        {
            Vec2 size = TargetSize;
            Viewport = new Rect(value.X / size.X, value.Y / size.Y, value.Width / size.X, value.Height / size.Y);
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    public float Aspect => PixelRect.Height > 0f ? PixelRect.Width / PixelRect.Height : 1f;

    public Frustum Frustum => Viewpoint.Of(this).Frustum;

    private Vec2 TargetSize =>
        TargetTexture.Exists() ? new Vec2(TargetTexture.Width, TargetTexture.Height) : new Vec2(Screen.Width, Screen.Height);

    /// <summary>Half the width and height of what is seen at a distance in front of the camera.</summary>
    public Vec2 HalfSizeAt(float distance)
    {
        float height = Orthographic ? OrthographicSize : distance * Maths.Tan(FieldOfView * 0.5f * Maths.Deg2Rad);
        return new Vec2(height * Aspect, height);
    }

    /// <summary>The result's z is the distance in front of the camera, negative behind it.</summary>
    public Vec3 WorldToViewportPoint(Vec3 point)
    {
        Vec3 offset = point - Transform.Position;
        float depth = Vec3.Dot(offset, Transform.Forward);
        Vec2 half = HalfSizeAt(depth == 0f ? 1e-6f : depth);
        float x = Vec3.Dot(offset, Transform.Right) / half.X;
        float y = Vec3.Dot(offset, Transform.Up) / half.Y;
        return new Vec3(0.5f + 0.5f * x, 0.5f + 0.5f * y, depth);
    }

    /// <summary>The point's z is the distance in front of the camera.</summary>
    public Vec3 ViewportToWorldPoint(Vec3 point) => Transform.Position + OffsetOf(point);

    public Vec3 ViewportToScreenPoint(Vec3 point)
    {
        Rect rect = PixelRect;
        return new Vec3(rect.X + point.X * rect.Width, rect.Y + point.Y * rect.Height, point.Z);
    }

    public Vec3 ScreenToViewportPoint(Vec3 point)
    {
        Rect rect = PixelRect;
        return new Vec3((point.X - rect.X) / rect.Width, (point.Y - rect.Y) / rect.Height, point.Z);
    }

    public Vec3 WorldToScreenPoint(Vec3 point) => ViewportToScreenPoint(WorldToViewportPoint(point));

    public Vec3 ScreenToWorldPoint(Vec3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    /// <summary>The ray through a viewport point, starting on the near plane.</summary>
    public Ray ViewportPointToRay(Vec2 point)
    {
        Vec3 direction = Orthographic ? Transform.Forward : OffsetOf(new Vec3(point.X, point.Y, 1f)).Normalized;
        return new Ray(ViewportToWorldPoint(new Vec3(point.X, point.Y, NearClip)), direction);
    }

    public Ray ScreenPointToRay(Vec2 point)
    {
        Vec3 viewport = ScreenToViewportPoint(new Vec3(point.X, point.Y, 0f));
        return ViewportPointToRay(new Vec2(viewport.X, viewport.Y));
    }

    /// <summary>Draws now, even when disabled.</summary>
    public void Render() => Rendering.Draw(this);

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);

    private Vec3 OffsetOf(Vec3 viewportPoint)
    {
        Vec2 half = HalfSizeAt(viewportPoint.Z);
        return Transform.Right * ((viewportPoint.X * 2f - 1f) * half.X)
            + Transform.Up * ((viewportPoint.Y * 2f - 1f) * half.Y)
            + Transform.Forward * viewportPoint.Z;
    }
}
