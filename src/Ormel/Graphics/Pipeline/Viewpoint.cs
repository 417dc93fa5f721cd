namespace Ormel.Graphics;

/// <summary>Where a pass looks from, and how it projects.</summary>
public readonly struct Viewpoint
{
    public readonly Vec3 Position;
    public readonly Vec3 Right;
    public readonly Vec3 Up;
    public readonly Vec3 Forward;
    public readonly Frustum Frustum;
    public readonly bool Orthographic;

    /// <summary>Half the size of the view, one metre away unless it is orthographic.</summary>
    public readonly Vec2 HalfSize;
    private readonly float near;
    private readonly float far;

    public Viewpoint(Vec3 position, Quat rotation, bool orthographic, Vec2 halfSize, float near, float far)
    {
        Position = position;
        Right = rotation.Right;
        Up = rotation.Up;
        Forward = rotation.Forward;
        Orthographic = orthographic;
        HalfSize = halfSize;
        this.near = near;
        this.far = far;
        Frustum = new Frustum(ToClip(near, depthFromZero: false));
    }

    public static Viewpoint Of(Camera camera) => new(
        camera.Transform.Position,
        camera.Transform.Rotation,
        camera.Orthographic,
        camera.HalfSizeAt(1f),
        camera.NearClip,
        camera.FarClip);

    /// <summary>The view in which world x and y are the pixels of a screen, at any reasonable z.</summary>
    public static Viewpoint OfScreen(int width, int height)
    {
        const float Reach = 100_000f;
        Vec2 half = new Vec2(width, height) * 0.5f;
        return new Viewpoint(half, Quat.Identity, orthographic: true, half, -Reach, Reach);
    }

    public float DepthOf(Vec3 point) => Vec3.Dot(point - Position, Forward);

    /// <summary>The direction in which a point is seen.</summary>
    public Vec3 DirectionTo(Vec3 point) => Orthographic ? Forward : (point - Position).Normalized;

    /// <summary>
    /// The world-to-clip matrix for a device. Depth runs from 1 at the near plane down to 0, where floats are densest, which
    /// keeps distant surfaces apart even with a near plane at a centimetre. A device whose depth runs down to -1 gains nothing
    /// from that, so its near plane is held further out, and it clamps what is nearer instead of clipping it.
    /// </summary>
    internal Mat4 ToDeviceClip(bool depthFromZero) =>
        ToClip(depthFromZero || Orthographic ? near : MathF.Max(near, far / 20_000f), depthFromZero);

    private Mat4 ToClip(float nearPlane, bool depthFromZero)
    {
        Vec4 depth = Along(Forward);
        var one = new Vec4(0f, 0f, 0f, 1f);
        Vec4 w = Orthographic ? one : depth;
        Vec4 z = (one * far - depth) * ((Orthographic ? 1f : nearPlane) / (far - nearPlane));
        return new Mat4(Along(Right) / HalfSize.X, Along(Up) / HalfSize.Y, depthFromZero ? z : z * 2f - w, w).Transposed;
    }

    private Vec4 Along(Vec3 axis) => new(axis.X, axis.Y, axis.Z, -Vec3.Dot(axis, Position));
}
