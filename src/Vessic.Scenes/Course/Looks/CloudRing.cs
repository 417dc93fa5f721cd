/*
 * Builds one mesh of flat cards that share a picture. Build adds the stars, then a moon if there
 * are stars, then the clouds from low to high, with AddDisc and AddCard appending to the shared
 * mesh. Stars and clouds draw on the same random stream, so changing the number of stars also
 * changes the clouds.
 */
using Ormel.Graphics;

namespace Vessic.Scenes;

/// <summary>The clouds, stars and moon round the sky, as cards on a sphere that the shader centres on the camera.</summary>
internal sealed class CloudRing(CourseSky sky, int seed)
{
    // Large enough never to be culled.
    private const float Radius = 4000f;

    private readonly RandomSource random = new(seed);
    private readonly MeshBuilder mesh = new("Clouds");

    public MeshRenderer Build()
    {
        for (int star = 0; star < sky.Stars; star++)
        {
            AddDisc(random.Range(0f, 360f), random.Range(8f, 60f), random.Range(0.0012f, 0.003f), random.Range(0.35f, 1f));
        }

        if (sky.Stars > 0)
        {
            AddDisc(random.Range(-14f, 14f), 15f, 0.035f, 0.95f);
        }

        // Low clouds are far away, and so small and pale; they come first, to be drawn behind the others.
        for (int cloud = 0; cloud < sky.Clouds; cloud++)
        {
            // With 4 clouds this runs from 0.03 to 0.80; the power crowds the clouds towards the
            // horizon.
            float nearness = Maths.Pow((cloud + 0.5f) / sky.Clouds, 1.7f);
            float width = Maths.Lerp(0.075f, 0.2f, nearness) * random.Range(0.75f, 1.3f);
            mesh.Tinted(new Color(0f, 0f, 0f, Maths.Lerp(0.72f, 1f, nearness * 3f)));
            int kind = random.Range(0, CourseTextures.CloudKinds);
            AddCard(cloud * 137.5f + seed % 360, Maths.Lerp(5.5f, 27f, nearness), new Vec2(width, width * 0.36f), kind);
        }

        var material = new Material("clouds") { Blend = BlendMode.Alpha, Cull = CullMode.None, MainTexture = CourseTextures.Clouds };
        material.SetColor("_Lit", sky.Cloud);
        material.SetColor("_Shaded", sky.CloudShade);
        return new SceneObject("Clouds").Add(new MeshRenderer { Mesh = mesh.Build(), Material = material, SortingOrder = -100 });
    }

    private void AddDisc(float bearing, float elevation, float size, float alpha)
    {
        mesh.Tinted(new Color(1f, 1f, 0.92f, alpha));
        // A row of the picture is 512 by 192, so the card is 8/3 as wide as it is high to keep the
        // disc round. The disc's row follows those of the cloud kinds.
        AddCard(bearing, elevation, new Vec2(size * 8f / 3f, size), CourseTextures.CloudKinds);
    }

    private void AddCard(float bearing, float elevation, Vec2 half, int row)
    {
        Quat facing = Quat.Euler(-elevation, bearing, 0f);
        int first = mesh.VertexCount;
        foreach (Vec2 uv in (Vec2[])[Vec2.Zero, Vec2.Up, Vec2.One, Vec2.Right])
        {
            // The half-sizes are spans at distance 1, so scaling by Radius leaves a card's
            // apparent size unchanged.
            Vec3 point = facing * ((uv * 2f - Vec2.One) * half).WithZ(1f) * Radius;
            mesh.AddVertex(point, Vec3.Up, new Vec2(uv.X, (row + uv.Y) / (CourseTextures.CloudKinds + 1)));
        }

        mesh.AddQuad(first, first + 1, first + 2, first + 3);
    }
}
