namespace Ormel.Graphics;

/// <summary>A directional light that shines along its transform's forward axis. Only the <see cref="Sun"/> lights the world.</summary>
public class Light : Component
{
    private static readonly List<Light> Active = [];

    public Color Color = Color.White;
    public float Intensity = 1f;
    public bool CastShadows = true;
    public float ShadowStrength = 1f;

    /// <summary>How far from the camera shadows reach, while <see cref="StaticShadowBounds"/> is not set.</summary>
    public float ShadowDistance = 60f;

    /// <summary>
    /// When set, the shadow map covers this box and is kept until the light turns, a caster is enabled or disabled, or
    /// <see cref="Rendering.InvalidateShadows"/> is called. Moving things should then not cast shadows.
    /// </summary>
    public Bounds? StaticShadowBounds;

    /// <summary>The brightest enabled light.</summary>
    public static Light? Sun
    {
        get
        {
            Light? sun = null;
            foreach (Light light in Active)
            {
                sun = sun is null || light.Intensity > sun.Intensity ? light : sun;
            }

            return sun;
        }
    }

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);
}
