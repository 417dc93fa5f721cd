/*
 * Derives the texture offset from the running time at each update, so no offset has to be stored.
 */
using Ormel.Graphics;
using Trellon.Util;

namespace Courses;

#pragma warning disable CS8981 // The name is all in lower case.

/// <summary>Runs its renderer's main texture down the fall.</summary>
public sealed class waterfall : Component
{
    public float waterSpeed = 0.5f;

    private Renderer? rend;

    protected override void OnStart() => rend = this.Get<Renderer>();

    /// <summary>
    /// When Time.Now is 4, the default speed gives an offset of 2.
    /// </summary>
    protected override void OnUpdate() => rend?.OwnMaterial.SetTextureOffset("_MainTex", Vec2.Up * (Time.Now * waterSpeed));
}
