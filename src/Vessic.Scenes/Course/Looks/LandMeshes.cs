using Ormel.Graphics;
using static Vessic.Scenes.Spline;

namespace Vessic.Scenes;

/// <summary>The terrain's triangles sorted into what is drawn in different ways, with what the shaders need at each corner.</summary>
internal sealed class LandMeshes
{
    private readonly HoleLayout layout;
    private readonly TerrainMesh terrain;
    private readonly Corner[] corners;
    private readonly int[][] playable;
    private readonly int[][] distant;

    /// <summary>Surveys the corners and sorts the faces, which needs only the land: this can run while the trees are planted.</summary>
    public LandMeshes(HoleLayout layout, TerrainMesh terrain)
    {
        this.layout = layout;
        this.terrain = terrain;
        corners = new Corner[terrain.Positions.Count];

        // The faces are sorted while the corners are surveyed, for neither needs the other.
        Task<int[][]> sortingPlayable = Task.Run(() => FromTheTee(terrain.Playable));
        Task<int[][]> sortingDistant = Task.Run(() => FromTheTee(terrain.Distant));
        Parallel.For(0, corners.Length, index => corners[index] = Survey(terrain.Positions[index]));
        playable = sortingPlayable.GetAwaiter().GetResult();
        distant = sortingDistant.GetAwaiter().GetResult();
    }

    public Mesh Ground { get; private set; } = null!;

    /// <summary>The few triangles that the cup is cut out of, since cutting is slow.</summary>
    public Mesh RoundCup { get; private set; } = null!;
    public Mesh Distant { get; private set; } = null!;

    /// <summary>A vertex's U is the depth of the water there.</summary>
    public Mesh Water { get; private set; } = null!;

    /// <summary>Makes the meshes, round the cup once it is known.</summary>
    public LandMeshes Gather(Vec3 cup)
    {
        ILookup<bool, int[]> byCup = playable.Where(HasLand).ToLookup(face => Vec2.Distance(terrain.Positions[face[1]].XZ, cup.XZ) < 1.6f);

        // Each mesh is gathered on its own, from what is surveyed and sorted, which none of them changes.
        Task<Mesh> ground = Task.Run(() => Land("Ground", byCup[false]));
        Task<Mesh> distantLand = Task.Run(() => Land("Distant Land", distant.Where(HasLand)));
        Task<Mesh> water = Task.Run(() => Flooded(playable.Concat(distant).Where(face => AnyCorner(face, wet: true))));
        RoundCup = Land("Ground Round Cup", byCup[true]);
        Ground = ground.GetAwaiter().GetResult();
        Distant = distantLand.GetAwaiter().GetResult();
        Water = water.GetAwaiter().GetResult();
        return this;
    }

    /// <summary>The triangles from the tee outwards, which is near to far for most shots.</summary>
    private int[][] FromTheTee(IEnumerable<int> indices) =>
        [.. indices.Chunk(3).OrderBy(face => (terrain.Positions[face[1]] - layout.Tee).LengthSquared)];

    private bool HasLand(int[] face) => AnyCorner(face, wet: false);

    /// <summary>Whether any corner of the face is wet, or dry.</summary>
    private bool AnyCorner(int[] face, bool wet)
    {
        foreach (int index in face)
        {
            if (corners[index].IsWet == wet)
            {
                return true;
            }
        }

        return false;
    }

    private Corner Survey(Vec3 position)
    {
        Vec2 point = position.XZ;
        float fromGround = Vec2.Distance(point, layout.Ground.ClosestPoint(point));
        float fromRoute = layout.Route.Survey(point).Distance;
        float shore = layout.ShoreDistance(point, 1f, out Patch? water);
        Vec3 normal = layout.Relief.NormalAt(point, 0.7f + Maths.Max(fromRoute - 30f, 0f) * 0.03f);
        float onGreen = Ramp(5f, 0f, layout.Green.Contour.Distance(point, 5f));

        // Slopes are lit as if steeper than they are, most of all on the green, which is also paler where it is higher.
        float steepening = 1.45f + 3f * onGreen;
        var paint = new Color(
            Ramp(0.82f, 0.62f, normal.Y),
            Ramp(-0.15f, 0.55f, Noise.Fractal(point.X / 46f, point.Y / 46f, 2, layout.Seed + 60)),
            Ramp(0f, 420f, fromGround),
            0.5f + onGreen * Maths.Clamp((position.Y - layout.Pin.Y) * 0.9f, -0.5f, 0.5f));
        return new Corner(new Vec3(normal.X * steepening, normal.Y, normal.Z * steepening).Normalized, paint, shore < 0f ? water : null);
    }

    private Mesh Land(string name, IEnumerable<int[]> faces) => Gather(name, faces, (mesh, index, _) =>
    {
        mesh.Positions.Add(terrain.Positions[index]);
        mesh.Normals.Add(corners[index].Normal);
        mesh.Colors.Add(corners[index].Paint);
    });

    private Mesh Flooded(IEnumerable<int[]> faces) => Gather("Water", faces, (mesh, index, face) =>
    {
        Vec3 bed = terrain.Positions[index];
        float level = (corners[index].Water ?? face.Select(other => corners[other].Water).First(water => water != null)!).Level;
        mesh.Positions.Add(bed.WithY(level));
        mesh.Uvs.Add(new Vec2(level - bed.Y, 0f));
    });

    private static Mesh Gather(string name, IEnumerable<int[]> faces, Action<Mesh, int, int[]> addVertex)
    {
        var mesh = new Mesh { Name = name };
        var numbers = new Dictionary<int, int>();
        foreach (int[] face in faces)
        {
            foreach (int index in face)
            {
                if (numbers.TryAdd(index, numbers.Count))
                {
                    addVertex(mesh, index, face);
                }

                mesh.Indices.Add(numbers[index]);
            }
        }

        return mesh;
    }

    /// <param name="Paint">Bare rock, patchiness, remoteness, and height on the green about 0.5.</param>
    private readonly record struct Corner(Vec3 Normal, Color Paint, Patch? Water)
    {
        public bool IsWet => Water != null;
    }
}
