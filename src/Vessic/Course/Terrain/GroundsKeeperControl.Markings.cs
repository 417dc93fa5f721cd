/*
 * Writes the cup, the aiming aids and the challenge zones into the materials of the loaded scene's
 * terrain pieces. The cup and the aids go through Paint, which reaches each piece that has a
 * renderer with a material; without a Behaviour nothing is written, and the values are not kept
 * for a later scene. Zones are remembered in terrainZones instead, so SetZonesOnTerrain can paint
 * them again at any time. That path is also stricter, since it throws on a null piece or material.
 */
using GamePlay;
using GameUtil;
using Ormel.Graphics;

namespace VodiPhysics;

// What the terrain's shader paints on the ground: the cup, the aiming aids and challenge zones.
public partial class GroundsKeeperControl
{
    /// <summary>
    /// The order of adding decides which zones are shown; destroyed ones stay listed until the next
    /// SetZonesOnTerrain.
    /// </summary>
    private readonly List<ChallengeZone> terrainZones = [];

    public void SetHolePosition(Vec3 position, float radius) => Paint((position, radius), static (material, hole) =>
    {
        // Materials that lack the hole's position are left alone, so pieces with another shader
        // can share the terrain.
        if (material.Has(ShaderIds.HolePosition))
        {
            material.SetVector(ShaderIds.HolePosition, (Vec4)hole.position);
            material.SetFloat(ShaderIds.HoleRadius, hole.radius);
        }
    });

    /// <summary>
    /// Sets the look of the aids, while SetTargetReticle and SetDrawFade place them. The ring color
    /// and overlay size are also written by the reticle setters, so the later call decides.
    /// </summary>
    public void SetStrokeVisualizeProperties(
        Texture? panRing, Texture? panOverlay, Texture? panArrows, Color panRingColor, Color panOverlayColor, float panOverlaySize,
        Color pan1OverlayColor, Vec4 pan1Properties, Color pan2OverlayColor, Vec4 pan2Properties, float drawFadeCurve,
        Color drawFadeColor)
    {
        Set(ShaderIds.PanRing, panRing);
        Set(ShaderIds.PanOverlay, panOverlay);
        Set(ShaderIds.PanArrows, panArrows);
        Set(ShaderIds.PanRingColor, panRingColor);
        Set(ShaderIds.PanOverlayColor, panOverlayColor);
        Set(ShaderIds.PanOverlaySize, panOverlaySize);
        Set(ShaderIds.Pan1OverlayColor, pan1OverlayColor);
        Set(ShaderIds.Pan1Properties, pan1Properties);
        Set(ShaderIds.Pan2OverlayColor, pan2OverlayColor);
        Set(ShaderIds.Pan2Properties, pan2Properties);
        Set(ShaderIds.DrawFadeCurve, drawFadeCurve);
        Set(ShaderIds.DrawFadeColor, drawFadeColor);
    }

    public void SetTargetReticle(Vec3 position, Vec3 properties, float speed, float size)
    {
        Set(ShaderIds.PanPosition, position);
        Set(ShaderIds.PanProperties, properties);
        Set(ShaderIds.PanOverlaySize, size);
        Set(ShaderIds.PanArrowSpeed, speed);
    }

    public void SetDrawFade(Vec3 position, Vec4 properties)
    {
        Set(ShaderIds.DrawFadePosition, position);
        Set(ShaderIds.DrawFadeProperties, properties);
    }

    public void SetTargetReticleAlpha(float alpha) => Set(ShaderIds.PanAlpha, alpha);
    public void SetTargetReticleColor(Color color) => Set(ShaderIds.PanRingColor, color);
    public void SetDrawFadeAlpha(float alpha) => Set(ShaderIds.DrawFadeAlpha, alpha);
    public void SetDrawFadeColor(Color color) => Set(ShaderIds.DrawFadeColor, color);

    public void AddZoneOnTerrain(ChallengeZone zone)
    {
        // A third zone is stored but not shown until one of the first two has been destroyed and
        // the zones are painted again.
        terrainZones.Add(zone);
        SetZonesOnTerrain();
    }

    /// <summary>Shows the first two zones, with the first one's texture.</summary>
    public void SetZonesOnTerrain()
    {
        // Dropping destroyed zones before painting moves the others up: if the first of three is
        // gone, the second and third take ZoneOne and ZoneTwo, and the texture comes from the new
        // first zone.
        terrainZones.RemoveAll(zone => !zone.Exists());
        foreach (TerrainObjectGroup? piece in Behaviour?.TerrainObjectGroups ?? [])
        {
            if (piece == null)
            {
                throw new InvalidOperationException("SetZonesOnTerrain: null TerrainObjectGroup when we weren't expecting one!");
            }

            if (piece.HasRenderer)
            {
                // A renderer without a material stops the painting here with an exception, whereas
                // Paint passes over it.
                PaintZones(piece.Renderer.Material
                    ?? throw new InvalidOperationException("SetZonesOnTerrain: null Material when we weren't expecting one!"));
            }
        }
    }

    /// <summary>
    /// An uncollected zone at (12, 3, 40) with radius 5 gives (12, 40, 5, 1); its height is left
    /// out. Collecting it changes the last value to 0, which shows on the terrain after the next
    /// SetZonesOnTerrain.
    /// </summary>
    private static Vec4 GetShaderValuesForZone(ChallengeZone? zone) => zone == null
        ? Vec4.Zero
        : new Vec4(zone.Transform.Position.X, zone.Transform.Position.Z, zone.Radius, zone.IsCollected ? 0f : 1f);

    private void PaintZones(Material material)
    {
        // The texture and both slots are written however few zones are left, so an emptied slot is
        // cleared instead of keeping its last zone.
        material.SetTexture(ShaderIds.ZoneTex, terrainZones.FirstOrDefault()?.ZoneTexture);
        material.SetVector(ShaderIds.ZoneOne, GetShaderValuesForZone(terrainZones.ElementAtOrDefault(0)));
        material.SetVector(ShaderIds.ZoneTwo, GetShaderValuesForZone(terrainZones.ElementAtOrDefault(1)));
    }

    /// <summary>
    /// These overloads pair the id with its value for Paint, and the type of the value picks the
    /// matching material setter.
    /// </summary>
    private void Set(ShaderId id, float value) => Paint((id, value), static (material, set) => material.SetFloat(set.id, set.value));
    private void Set(ShaderId id, Vec4 value) => Paint((id, value), static (material, set) => material.SetVector(set.id, set.value));
    private void Set(ShaderId id, Color value) => Paint((id, value), static (material, set) => material.SetColor(set.id, set.value));
    private void Set(ShaderId id, Texture? value) =>
        Paint((id, value), static (material, set) => material.SetTexture(set.id, set.value));

    // The aiming aids call this every frame, so the values are passed in rather than captured.
    private void Paint<T>(T values, Action<Material, T> write)
    {
        foreach (TerrainObjectGroup piece in Behaviour?.TerrainObjectGroups ?? [])
        {
            // Pieces without a renderer or a material, such as those that serve for collision
            // alone, are passed over.
            if (piece.Renderer?.Material is { } material)
            {
                write(material, values);
            }
        }
    }
}
