/*
 * Finds the light and the cloud shadows on its object at creation, and publishes itself so that
 * CourseLight can subtract this light's strength from the sun's.
 */
using Ormel.Graphics;
using Trellon.Util;

namespace Courses;

/// <summary>Turns the cloud shadows on its object off at the lowest quality.</summary>
public class CloudShadowsFlag : Component
{
    private Light? courseLight;
    private CloudShadows? cloudShadows;

    /// <summary>
    /// Stays set after the object is destroyed, so readers filter it as CourseLight does with
    /// OrNull.
    /// </summary>
    public static CloudShadowsFlag? Instance { get; private set; }

    /// <summary>
    /// Zero without an enabled light, which leaves the sun its full strength.
    /// </summary>
    public float Intensity => courseLight.Exists() && courseLight.Enabled ? courseLight.Intensity : 0f;

    protected override void OnCreate()
    {
        Instance = this;
        courseLight = this.Get<Light>();
        cloudShadows = this.Get<CloudShadows>();
        cloudShadows?.Enabled = GraphicsQuality.Level != 0;
    }
}
