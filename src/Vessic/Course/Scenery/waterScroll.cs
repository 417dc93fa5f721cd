using Ormel.Graphics;
using Trellon.Util;

namespace Courses;

/// <summary>Slides one of its renderer's textures along, and keeps time while hidden.</summary>
public sealed class waterScroll : Component
{
    public Vec2 uvAnimationRate = Vec2.Right;
    public string textureName = "_MainTex";

    private Vec2 uvOffset;
    private Renderer? rend;

    protected override void OnStart() => rend = this.Get<Renderer>();

    protected override void OnLateUpdate()
    {
        uvOffset += uvAnimationRate * Time.Delta;
        if (rend is { Enabled: true })
        {
            rend.OwnMaterial.SetTextureOffset(textureName, uvOffset);
        }
    }
}
