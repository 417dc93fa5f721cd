namespace Ormel.Graphics;

/// <summary>
/// Draws many copies of a mesh, placed in world space, with one draw for each level of detail. Each copy is culled by itself,
/// and the nearest are drawn first so that they hide the rest cheaply.
/// </summary>
public class InstancedMeshRenderer : Renderer
{
    public Mesh? Mesh;

    /// <summary>Simpler meshes, nearest first. They take no shadows, since the full mesh that casts them would blot them.</summary>
    public List<MeshDetail> Details = [];

    /// <summary>Copies further than this from the camera are not drawn.</summary>
    public float MaxDistance = float.PositiveInfinity;

    private readonly List<MeshInstance> instances = [];
    private readonly List<MeshChannel<MeshInstance>> batches = [];
    private readonly HashSet<int> shadowOnly = [];
    private Bounds[] boxes = [];
    private float[] distances = [];
    private int[] visible = [];
    private Mesh? measuredMesh;
    private Bounds all;

    public int Count => instances.Count;

    public override Bounds? WorldBounds
    {
        get
        {
            Measure();
            return all;
        }
    }

    protected override Material DefaultMaterial => StockAssets.Lit;

    public void Add(in Mat4 matrix) => Add(matrix, Color.White);

    public void Add(in Mat4 matrix, Color tint, Vec4 data = default)
    {
        instances.Add(new MeshInstance(matrix, tint, data));
        NoteChanged();
    }

    /// <summary>Makes room for this many copies in all, so that adding up to them moves none.</summary>
    public void Reserve(int count) => instances.EnsureCapacity(count);

    /// <summary>Hides one copy from cameras, or shows it again. It casts its shadow either way.</summary>
    public void SetShadowOnly(int index, bool hidden) => _ = hidden ? shadowOnly.Add(index) : shadowOnly.Remove(index);

    public void Clear()
    {
        shadowOnly.Clear();
        instances.Clear();
        NoteChanged();
    }

    public override void Submit(DrawQueue queue)
    {
        if (!Mesh.Exists())
        {
            return;
        }

        Measure();
        int count = Cull(queue);
        int next = 0;
        for (int level = 0; level <= Details.Count; level++)
        {
            float limit = level < Details.Count ? Details[level].FromDistance : float.PositiveInfinity;
            int end = next;
            while (end < count && distances[end] < limit)
            {
                end++;
            }

            MeshChannel<MeshInstance> batch = Batch(level, next, end);
            next = end;

            MeshDetail? detail = level == 0 ? null : Details[level - 1];
            DrawItem item = ItemFor(detail?.Mesh ?? Mesh, Mat4.Identity);
            item.Material = detail?.Material ?? item.Material;
            queue.Add(item with { Instances = batch, ReceiveShadows = ReceiveShadows && level == 0 });
        }
    }

    protected internal override void OnCloned(Component source, Cloner cloner)
    {
        base.OnCloned(source, cloner);
        instances.AddRange(((InstancedMeshRenderer)source).instances);
    }

    private void NoteChanged()
    {
        measuredMesh = null;
        if (CastShadows)
        {
            Rendering.InvalidateShadows();
        }
    }

    private void Measure()
    {
        if (Mesh is null || measuredMesh == Mesh)
        {
            return;
        }

        measuredMesh = Mesh;
        if (boxes.Length < Count)
        {
            boxes = new Bounds[instances.Capacity];
            distances = new float[instances.Capacity];
            visible = new int[instances.Capacity];
        }

        for (int i = 0; i < Count; i++)
        {
            boxes[i] = Mesh.Bounds.Transformed(instances[i].Matrix);
            all = i == 0 ? boxes[i] : all;
            all.Encapsulate(boxes[i]);
        }
    }

    private int Cull(DrawQueue queue)
    {
        int count = 0;
        for (int i = 0; i < Count; i++)
        {
            float distance = queue.Kind == PassKind.Shadow ? 0f : Vec3.Distance(boxes[i].Center, queue.View.Position);
            if (distance <= MaxDistance && queue.View.Frustum.Intersects(boxes[i]) && (queue.Kind == PassKind.Shadow || !shadowOnly.Contains(i)))
            {
                distances[count] = distance;
                visible[count++] = i;
            }
        }

        Array.Sort(distances, visible, 0, count);
        return count;
    }

    // A level's batch is the visible copies from first to end, nearest first: its room is made once for as many as it holds,
    // not grown one copy at a time.
    private MeshChannel<MeshInstance> Batch(int level, int first, int end)
    {
        if (level == batches.Count)
        {
            batches.Add(new MeshChannel<MeshInstance>());
        }

        Span<MeshInstance> copies = batches[level].Resize(end - first);
        for (int i = 0; i < copies.Length; i++)
        {
            copies[i] = instances[visible[first + i]];
        }

        return batches[level];
    }
}
