using Ormel.Graphics;

namespace Vessic.Scenes;

/// <summary>Puts a course's sky, ambient light and haze in force while its hole is loaded.</summary>
public sealed class CourseAtmosphere : Component
{
    /// <summary>How far a camera must see for the land to reach the horizon.</summary>
    public const float ViewDistance = 6000f;

    public CourseSky Sky = null!;
    public Material SkyMaterial = null!;

    protected override void OnEnable()
    {
        Atmosphere.Sky = SkyMaterial;
        Atmosphere.AmbientSky = Sky.Ambient;
        Atmosphere.AmbientGround = Sky.Ambient * new Color(0.72f, 0.74f, 0.56f);
        Atmosphere.Fog = true;
        Atmosphere.FogColor = Sky.Haze;
        Atmosphere.FogStart = Sky.HazeStart;
        Atmosphere.FogEnd = Sky.HazeEnd;
    }

    protected override void OnLateUpdate()
    {
        if (Camera.Main is { Orthographic: false, FarClip: < ViewDistance } camera)
        {
            camera.FarClip = ViewDistance;
        }
    }

    protected override void OnDisable()
    {
        if (Atmosphere.Sky == SkyMaterial)
        {
            Atmosphere.Reset();
        }
    }
}
