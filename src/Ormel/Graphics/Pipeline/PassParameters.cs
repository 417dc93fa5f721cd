/*
 * Keeps one set of shader values that successive passes reuse. Each method overwrites its own
 * group by name, and a group holds its last values until set again, so a pass's view and lighting
 * must be set before the device draws it.
 */
namespace Ormel.Graphics;

/// <summary>The uniforms that the engine itself gives every shader, as declared in <c>common.glsl</c> and <c>lighting.glsl</c>.</summary>
internal sealed class PassParameters
{
    public ShaderParameters Values { get; } = new();

    public void SetView(in Viewpoint view, PixelRect area, bool depthFromZero)
    {
        Values.SetMatrix("_ViewProjection", view.ToDeviceClip(depthFromZero));
        Values.SetVector("_CameraPosition", view.Position);
        Values.SetVector("_CameraRight", view.Right);
        Values.SetVector("_CameraUp", view.Up);
        Values.SetVector("_CameraForward", view.Forward);
        Values.SetVector("_Lens", new Vec4(view.HalfSize.X, view.HalfSize.Y, view.Orthographic ? 1f : 0f, depthFromZero ? 0f : -1f));
        Values.SetVector("_ScreenSize", new Vec4(area.Width, area.Height, 1f / area.Width, 1f / area.Height));
        Values.SetFloat("_Time", Time.Now);
        Values.SetFloat("_RealTime", Time.Real);
    }

    public void SetLighting(Light? sun)
    {
        // Negated to point towards the sun; with no sun the direction is up and the black colour
        // cancels its light.
        Values.SetVector("_SunDirection", sun is null ? Vec3.Up : -sun.Transform.Forward);
        Values.SetColor("_SunColor", sun is null ? Color.Black : sun.Color * sun.Intensity);
        Values.SetColor("_AmbientSky", Atmosphere.AmbientSky);
        Values.SetColor("_AmbientGround", Atmosphere.AmbientGround);
        Values.SetColor("_FogColor", Atmosphere.FogColor);
        // The minimum keeps the reciprocal finite and positive: fog from 10 to 60 gives 0.02, and
        // an end at or before the start gives 1000.
        float span = MathF.Max(Atmosphere.FogEnd - Atmosphere.FogStart, 0.001f);
        Values.SetFloats("_FogRange", [Atmosphere.FogStart, 1f / span]);
    }

    public void SetShadows(in Viewpoint sunView, int mapSize, float strength)
    {
        // Takes clip x and y from -1..1 to 0..1; z passes unchanged because the matrix below
        // already has depth from zero.
        Mat4 clipToMap = Mat4.Trs(new Vec3(0.5f, 0.5f, 0f), Quat.Identity, new Vec3(0.5f, 0.5f, 1f));
        // The wider side decides: half sizes 40 and 30 on a 1000-texel map give 0.08.
        float metresPerTexel = 2f * MathF.Max(sunView.HalfSize.X, sunView.HalfSize.Y) / mapSize;
        Values.SetMatrix("_WorldToShadow", clipToMap * sunView.ToDeviceClip(depthFromZero: true));
        Values.SetVector("_ShadowSettings", new Vec3(strength, 1f / mapSize, metresPerTexel));
    }
}
