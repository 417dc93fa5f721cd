/*
 * Waits for the hole to load, then puts the picture on the dome's material and turns, colors and
 * dims the course light to match. OnStart registers ApplySettings, which unregisters itself as its
 * first act, so one registration applies the sky once. SkyboxApplierRcd overrides ApplySettings to
 * fill the public fields before the base method reads them.
 */
using GamePlay;
using Menu;
using Ormel.Graphics;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Courses;

/// <summary>Once its hole has loaded, lays a picture over the sky and sets the sun to match.</summary>
public class SkyboxApplier : Component, IInjectOnLoad
{
    public const string SkyDomeName = "skydome";

    public Texture? SkyboxImage;

    /// <summary>Euler angles in degrees.</summary>
    public Vec3 LightRotation;
    public Color LightColor = Color.White;
    public float LightIntensity = 1f;

    [InjectedProperty]
    public TransitionControl? TransitionControl { get; set; }

    public virtual void ApplySettings()
    {
        StopListening();
        if (!this.Exists())
        {
            return;
        }

        CourseLight? courseLight = SceneObject.FindComponent<CourseLight>();
        SceneObject? dome = SceneObject.Find(SkyDomeName);
        EngineLog.Assert(courseLight != null, "unable to find CourseLight object in scene");
        EngineLog.Assert(dome != null, "unable to find skydome object in scene");
        // Both are needed before anything changes, so a missing one leaves the sky and the sun as
        // they were.
        if (courseLight == null || dome == null)
        {
            return;
        }

        dome.Get<Renderer>()?.Material?.MainTexture = SkyboxImage;
        // The right-hand factor turns within the dome's own frame, so LightRotation is relative to
        // the dome and the sun follows however the dome is turned.
        courseLight.Transform.Rotation = dome.Transform.Rotation * Quat.Euler(LightRotation);
        courseLight.Light?.Color = LightColor;
        courseLight.Light?.Intensity = LightIntensity;
        // CourseLight.SetIntensity computes from this field, so a later call would bring back the
        // old strength if only the light were changed.
        courseLight.Intensity = LightIntensity;
        Log.D("SkyboxApplier.ApplySettings complete");
    }

    protected override void OnStart() =>
        TransitionControl?.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, ApplySettings, DelegatePriority.Medium);

    protected override void OnDestroy() => StopListening();

    protected void StopListening() => TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, ApplySettings);
}
