using Ormel.Graphics;
using Trellon.Util;

namespace Courses;

/// <summary>Gives one body of water its own speeds, where its material has them.</summary>
public sealed class SetWaterSpeeds : Component
{
    public float SideSpeed = 0.2f;
    public float SurfSpeed = 1f;

    protected override void OnStart()
    {
        Set("_SideSpeed", SideSpeed);
        Set("_BlendSpeed", SurfSpeed);
    }

    private void Set(ShaderId property, float value)
    {
        if (this.Get<Renderer>()?.OwnMaterial is { } material && material.Has(property))
        {
            material.SetFloat(property, value);
        }
    }
}
