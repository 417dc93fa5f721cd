/*
 * Draws the scene's casters from the sun's side and passes the resulting view and strength to the
 * shader parameters. Update first rules out the cases with nothing to show, then takes its
 * viewpoint from Enclose when the sun has a fixed box, or from Follow when the map goes with the
 * camera. Gather fills the queue for that draw. A box's map is reused while its key matches; a
 * following map is drawn again on every call that gets that far.
 */
namespace Ormel.Graphics;

/// <summary>Aims the sun's shadow map and has it drawn when it is out of date.</summary>
internal sealed class ShadowMapper
{
    /// <summary>How far towards the sun, beyond the shadowed space, casters are still looked for.</summary>
    private const float CasterReach = 100f;

    private readonly DrawQueue queue = new();
    /// <summary>
    /// What the kept map was drawn for. Null after Invalidate or a camera-following draw, which
    /// overwrites the map, so the next box is drawn afresh.
    /// </summary>
    private (Bounds Bounds, Vec3 Direction, int Size)? cached;

    public void Invalidate() => cached = null;

    /// <summary>Returns whether the camera has shadows to show.</summary>
    public bool Update(IGraphicsDevice device, Camera camera, List<Renderer> renderers, PassParameters parameters)
    {
        int size = GraphicsQuality.Current.ShadowMapSize;
        if (size == 0 || Light.Sun is not { CastShadows: true } sun || !SeesCaster(camera, renderers))
        {
            return false;
        }

        Viewpoint view = sun.StaticShadowBounds is { } box ? Enclose(sun, box) : Follow(sun, camera, size);
        (Bounds, Vec3, int)? wanted = sun.StaticShadowBounds is { } bounds ? (bounds, view.Forward, size) : null;
        if (wanted is null || wanted != cached)
        {
            // A kept map can serve later calls with other cameras, so it also takes casters that
            // this camera does not see.
            Gather(camera, view, renderers, everyLayer: wanted is not null);
            var area = new PixelRect(0, 0, size, size);
            parameters.SetView(view, area, device.DepthFromZero);
            device.Draw(new RenderPass(queue, parameters.Values, area) { ClearDepth = true });
            queue.Clear();
            cached = wanted;
        }

        parameters.SetShadows(view, size, sun.ShadowStrength);
        return true;
    }

    private static bool SeesCaster(Camera camera, List<Renderer> renderers)
    {
        foreach (Renderer renderer in renderers)
        {
            if (renderer.CastShadows && renderer.IsSeenBy(camera))
            {
                return true;
            }
        }

        return false;
    }

    private static Viewpoint Enclose(Light sun, Bounds box)
    {
        // Laying the map's height along the box's longer side wastes the least of it.
        Vec3 length = box.Size.Z >= box.Size.X ? Vec3.Forward : Vec3.Right;
        Vec3 forward = sun.Transform.Forward;
        // The up hint must not run along the light, or the rotation is undefined. Within about 8
        // degrees of it (a dot product of 0.99), Vec3.Up takes over, being square to both
        // horizontal choices.
        Quat rotation = Quat.LookRotation(forward, MathF.Abs(Vec3.Dot(forward, length)) < 0.99f ? length : Vec3.Up);
        var half = new Vec2(Reach(rotation.Right), Reach(rotation.Up));
        return new Viewpoint(box.Center, rotation, orthographic: true, half, -Reach(forward) - CasterReach, Reach(forward));

        // Half the box's width along an axis: extents (50, 10, 20) on the axis (0.6, 0.8, 0) give
        // 30 + 8 = 38. The floor of 0.01 keeps a flat box from giving a view with no size.
        float Reach(Vec3 axis) => MathF.Max(Vec3.Dot(Vec3.Abs(axis), box.Extents), 0.01f);
    }

    private static Viewpoint Follow(Light sun, Camera camera, int size)
    {
        float distance = GraphicsQuality.ShadowDistanceOf(sun);
        // For a distance of 60 the radius is 36 and the centre lies 30 ahead, so the view line is
        // covered from 6 behind the camera to 66 ahead.
        float radius = distance * 0.6f;
        Quat rotation = sun.Transform.Rotation;
        Vec3 centre = Quat.Inverse(rotation) * (camera.Transform.Position + camera.Transform.Forward * (distance * 0.5f));

        // Moving by whole texels keeps the edges from crawling.
        float texel = 2f * radius / size;
        // The centre is in the light's own axes here, so X and Y run along the map; Z is only
        // depth and needs no rounding. A radius of 36 on 2048 pixels gives steps of about 0.035.
        centre.X = MathF.Round(centre.X / texel) * texel;
        centre.Y = MathF.Round(centre.Y / texel) * texel;
        return new Viewpoint(rotation * centre, rotation, orthographic: true, Vec2.One * radius, -radius - CasterReach, radius);
    }

    private void Gather(Camera camera, in Viewpoint view, List<Renderer> renderers, bool everyLayer)
    {
        queue.Begin(PassKind.Shadow, camera, view);
        foreach (Renderer renderer in renderers)
        {
            if (renderer.CastShadows && (everyLayer || renderer.IsSeenBy(camera)))
            {
                queue.Gather(renderer);
            }
        }

        queue.Sort();
    }
}
