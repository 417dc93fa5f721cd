using Ormel.Graphics;

namespace Courses;

/// <summary>Marks a hole's sun, and keeps it and the cloud shadows' light at one strength together.</summary>
public class CourseLight : Component
{
    public Light? Light;
    public float Intensity = 1f;

    public void SetIntensity()
    {
        if (GraphicsQuality.Level > 0 && Light.Exists())
        {
            Light.Intensity = Intensity - (CloudShadowsFlag.Instance.OrNull()?.Intensity ?? 0f);
        }
    }

    protected override void OnStart() => SetIntensity();
}
