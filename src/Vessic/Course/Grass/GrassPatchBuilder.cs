/*
 * Builds one patch mesh by scattering jittered blade roots over a square grid and raising a bent,
 * tapering strip of triangles from each. The index seeds the random source, so equal measures and
 * index give the same patch, and moving a random draw changes every blade after it. GrassPatches
 * reuses finished meshes by the measures it compares, so a measure newly read here must be added
 * there too.
 */
using Ormel.Graphics;

namespace Courses;

/// <summary>Makes one square of blades. A vertex's UV is its blade's root, and its colour's red a shade of its own.</summary>
public sealed class GrassPatchBuilder(Grass grass, int index)
{
    private readonly RandomSource random = new(index);
    private readonly MeshBuilder mesh = new(Grass.PatchName + "_" + index);

    public Mesh Build()
    {
        float spacing = 1f / grass.Density;
        float jitter = spacing * grass.Jitter;
        for (float z = 0f; z < grass.PatchSize - spacing; z += spacing)
        {
            for (float x = 0f; x < grass.PatchSize - spacing; x += spacing)
            {
                var root = new Vec2(x + random.Range(-jitter, jitter), z + random.Range(-jitter, jitter));
                // Roots are centred on the origin because Grass places each instance at its tile's
                // centre.
                AddBlade(root - Vec2.One * (grass.PatchSize / 2f));
            }
        }

        return mesh.Build();
    }

    private void AddBlade(Vec2 root)
    {
        Quat turn = Quat.Euler(0f, random.Value * 360f, 0f);
        float bend = random.Range(grass.CurveMin, grass.CurveMax);
        Vec3 half = Vec3.Right * (random.Range(grass.ThicknessMin, grass.ThicknessMax) / 2f);
        float inverseDetail = 1f / Math.Max(grass.Detail, 1);
        float segment = random.Range(grass.HeightMin, grass.HeightMax) * inverseDetail;
        mesh.At(root.ToGround(), turn).Tinted(new Color(random.Value, 0f, 0f));
        mesh.AddVertex(half, Vec3.Back, root);
        mesh.AddVertex(-half, Vec3.Back, root);
        Vec3 spine = Vec3.Zero;
        for (int i = 1; i <= Math.Max(grass.Detail, 1); i++)
        {
            // With a bend of 60 and a Detail of 3 the segments lean 20, 40 and 60 degrees.
            Quat lean = Quat.Euler(bend * i * inverseDetail, 0f, 0f);
            Vec3 side = half * grass.GrassTaper.Evaluate(i * inverseDetail);
            spine += lean.Up * segment;
            mesh.AddVertex(spine + side, -lean.Forward, root);
            int last = mesh.AddVertex(spine - side, -lean.Forward, root);
            // Here last and last - 1 are the new pair, last - 2 and last - 3 the pair below.
            mesh.AddTriangle(last, last - 1, last - 2);
            mesh.AddTriangle(last - 1, last - 3, last - 2);
        }
    }
}
