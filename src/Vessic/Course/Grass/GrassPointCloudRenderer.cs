using Ormel.Graphics;
using Ormel.Physics;

namespace Courses;

/// <summary>Keeps a cloud of points on the ground round its object, for a shader that draws grass on points.</summary>
public class GrassPointCloudRenderer : Component
{
    public MeshRenderer Filter = null!;
    public int Seed;
    public Vec2 Size;
    public int GrassNumber;
    public float StartHeight = 1000f;
    public float GrassOffset;
    public int Mask = PhysicsWorld.AllLayers;

    private readonly Mesh mesh = new() { Topology = MeshTopology.Points };
    private Vec3? lastPosition;

    protected override void OnUpdate()
    {
        if (Transform.Position != lastPosition)
        {
            lastPosition = Transform.Position;
            Rebuild(Transform.Position.WithY(0f));
        }
    }

    // A generator of its own leaves the shared one alone, and a spot draws its colour even when its ray misses.
    private void Rebuild(Vec3 centre)
    {
        var random = new RandomSource(Seed);
        mesh.Clear();
        for (int i = 0; i < GrassNumber; i++)
        {
            Vec2 spot = Size * new Vec2(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f));
            var color = new Color(random.Value, random.Value, random.Value);
            if (PhysicsWorld.Main.Raycast(new Ray(centre + spot.ToGround(StartHeight), Vec3.Down), out RaycastHit hit, mask: Mask))
            {
                mesh.Indices.Add(mesh.VertexCount);
                mesh.Positions.Add(hit.Point - centre + Vec3.Up * GrassOffset);
                mesh.Colors.Add(color);
                mesh.Normals.Add(hit.Normal);
            }
        }

        Filter.Mesh = mesh;
    }
}
