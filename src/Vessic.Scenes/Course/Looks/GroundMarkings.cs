/*
 * Reads the aiming and zone values from the ground's material at each Submit, and turns every
 * marking that is switched on into a footprint: a circle, or a line with a radius. The marking's
 * own Layer then gathers the ground triangles under that footprint, or keeps those it has if they
 * still cover it, and is queued with the ground's parameters as overrides. Source and its material
 * must be set before the first Submit.
 */
using GameUtil;
using Ormel.Graphics;

namespace Vessic.Scenes;

/// <summary>
/// Paints the aiming aids and challenge zones that the terrain service writes into the ground's material. Each is a second
/// layer over just the triangles that it touches, so the rest of the ground does not pay for it.
/// </summary>
public sealed class GroundMarkings : Renderer
{
    public Renderer Source = null!;
    /// <summary>
    /// Read only when a layer gathers anew, so changes to these meshes do not show until a
    /// footprint has moved far enough.
    /// </summary>
    public Mesh[] Surfaces = [];

    /// <summary>
    /// Each marking has its own layer, because a layer remembers a single footprint and its
    /// triangles.
    /// </summary>
    private readonly Layer firstZone = new("ZONE", "FIRST");
    private readonly Layer secondZone = new("ZONE");
    private readonly Layer fan = new("FAN");
    private readonly Layer reticle = new("RETICLE");

    public override void Submit(DrawQueue queue)
    {
        ShaderParameters values = Source.Material!.Parameters;
        SubmitZone(queue, firstZone, values.GetVector(ShaderIds.ZoneOne));
        SubmitZone(queue, secondZone, values.GetVector(ShaderIds.ZoneTwo));
        if (values.GetFloat(ShaderIds.DrawFadeAlpha) > 0f && values.GetVector(ShaderIds.DrawFadeProperties) is { X: > 0f } shape)
        {
            Vec2 start = values.GetVector(ShaderIds.DrawFadePosition).XYZ.XZ;
            // X is the length and Y the angle in radians, with zero along +Z: a length of 20 at
            // angle 0 ends 20 metres up Z from the start.
            Vec2 end = start + new Vec2(-Maths.Sin(shape.Y), Maths.Cos(shape.Y)) * shape.X;
            // The larger of Z and W sets the radius as a share of the length, capped at the whole
            // length.
            Submit(queue, fan, new Footprint(start, end, shape.X * Maths.Min(Maths.Max(shape.Z, shape.W), 1f)));
        }

        if (values.GetFloat(ShaderIds.PanAlpha) > 0f && values.GetVector(ShaderIds.PanProperties).Y is > 0f and var width)
        {
            Vec2 centre = values.GetVector(ShaderIds.PanPosition).XYZ.XZ;
            Submit(queue, reticle, new Footprint(centre, centre, width / 2f));
        }
    }

    private void SubmitZone(DrawQueue queue, Layer layer, Vec4 zone)
    {
        if (zone.W > 0f)
        {
            Submit(queue, layer, new Footprint(zone.XY, zone.XY, zone.Z));
        }
    }

    private void Submit(DrawQueue queue, Layer layer, Footprint footprint)
    {
        layer.Cover(footprint, Surfaces);
        Texture? picture = Source.Material!.GetTexture(layer == reticle ? ShaderIds.PanRing : ShaderIds.ZoneTex);
        layer.Material.SetFloat(Layer.HasPictures, picture == null ? 0f : 1f);
        queue.Add(new DrawItem(layer.Mesh, layer.Material, Mat4.Identity) { Overrides = Source.Material.Parameters, SortingOrder = -50 });
    }

    /// <summary>All ground within a radius of a line.</summary>
    private readonly record struct Footprint(Vec2 Start, Vec2 End, float Radius)
    {
        public bool Reaches(Vec2 point, float margin)
        {
            Vec2 line = End - Start;
            // Clamping keeps the nearest point between the two ends. Tiny avoids dividing zero by
            // zero when they coincide, as for zones and the reticle, and the test is then a plain
            // circle.
            float share = Maths.Clamp01(Vec2.Dot(point - Start, line) / (line.LengthSquared + Maths.Tiny));
            return (point - Start - line * share).LengthSquared < (Radius + margin) * (Radius + margin);
        }
    }

    private sealed class Layer(params string[] defines)
    {
        public static readonly ShaderId HasPictures = "_HasPictures";

        // Triangles are gathered with this much to spare, so that small movements need no new ones.
        private const float Slack = 4f;

        private Footprint covered;

        public Mesh Mesh { get; } = new();
        public Material Material { get; } = new("markings", defines) { Blend = BlendMode.Alpha };

        public void Cover(Footprint wanted, Mesh[] surfaces)
        {
            float moved = Maths.Max(Vec2.Distance(wanted.Start, covered.Start), Vec2.Distance(wanted.End, covered.End));
            // A radius of 10 is gathered as 14, so the triangles serve until an end moves by more
            // than 4. The second test gathers again once the radius falls to 2, so that a small
            // marking does not keep a large mesh.
            if (moved + wanted.Radius <= covered.Radius && wanted.Radius > covered.Radius - 3f * Slack)
            {
                return;
            }

            // Set before gathering, since Gather tests triangles against it.
            covered = wanted with { Radius = wanted.Radius + Slack };
            Mesh.Clear();
            foreach (Mesh surface in surfaces)
            {
                Gather(surface.Positions.Items, surface.Indices.Items);
            }
        }

        private void Gather(ReadOnlySpan<Vec3> positions, ReadOnlySpan<int> indices)
        {
            for (int i = 0; i < indices.Length; i += 3)
            {
                Vec3 a = positions[indices[i]];
                Vec3 b = positions[indices[i + 2]];
                // Tests the circle whose diameter runs from the first corner to the third. Seen
                // from above, it holds the whole triangle as long as the angle at the middle
                // corner is at least 90 degrees.
                if (covered.Reaches((a.XZ + b.XZ) / 2f, Vec2.Distance(a.XZ, b.XZ) / 2f))
                {
                    // The indices come first, while VertexCount still gives the place of the next
                    // corner.
                    Mesh.Indices.AddRange([Mesh.VertexCount, Mesh.VertexCount + 1, Mesh.VertexCount + 2]);
                    Mesh.Positions.AddRange([a, positions[indices[i + 1]], b]);
                }
            }
        }
    }
}
