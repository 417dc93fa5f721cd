using System.Collections.Concurrent;
using Ormel.Graphics;
using VodiPhysics;

namespace Vessic.Scenes;

/// <summary>Draws a hole's props, with one batch for each kind.</summary>
internal sealed class Woodland
{
    private const int Details = 4;

    // Made on the pool ahead of a scene and read as it is built, so any thread may add to them.
    private static readonly ConcurrentDictionary<(PropKind, int), Mesh> Models = [];

    private readonly CourseStyle style;
    private readonly Material material = new("foliage", "ALPHA_TEST") { Cull = CullMode.None, MainTexture = CourseTextures.Foliage };

    // Each kind's far card is painted on a texture of its own.
    private readonly Dictionary<PropKind, Material> cards = [];
    private readonly Dictionary<PropKind, InstancedMeshRenderer> batches = [];
    // What a tree's marker names: one list for each kind, which all the trees of that kind share.
    private readonly Dictionary<PropKind, InstancedMeshRenderer[]> markedBatches = [];
    // Props compare by value; each is its own tree, and a hole's thousand or more are looked up once each.
    private readonly Dictionary<Prop, int> instances;

    // A tree's obstacles are marked one after another, and share its marker.
    private FoliageMarker? lastMarker;
    private Prop? lastMarked;

    public Woodland(CourseStyle style, IReadOnlyList<Prop> playable, IReadOnlyList<Prop> backdrop)
    {
        this.style = style;
        instances = new(playable.Count + backdrop.Count, ReferenceEqualityComparer.Instance);
        int[] counts = CountKinds(playable.Concat(backdrop));
        foreach (Prop prop in playable.Concat(backdrop))
        {
            Add(prop, counts);
        }
    }

    public SceneObject Root { get; } = new("Woodland");
    public IEnumerable<InstancedMeshRenderer> Batches => batches.Values;

    /// <summary>Lets the camera hide a tree through one of its obstacles.</summary>
    public void Mark(Prop prop, VodiCollider obstacle)
    {
        if (!prop.Form.IsStone)
        {
            obstacle.Foliage = MarkerOf(prop);
        }
    }

    /// <summary>Makes, on the calling thread, the models of every level of detail of the props' kinds not made yet.</summary>
    public static void ModelAhead(IEnumerable<Prop> props)
    {
        foreach (PropKind kind in props.Select(prop => prop.Kind).Distinct())
        {
            for (int detail = 0; detail < Details; detail++)
            {
                ModelOf(kind, detail);
            }
        }
    }

    private FoliageMarker MarkerOf(Prop prop)
    {
        if (!ReferenceEquals(prop, lastMarked))
        {
            lastMarker = new FoliageMarker { Renderers = markedBatches[prop.Kind], Instance = instances[prop] };
            lastMarked = prop;
        }

        return lastMarker!;
    }

    private static Mesh ModelOf(PropKind kind, int detail) =>
        Models.GetValueOrDefault((kind, detail)).OrNull() ?? (Models[(kind, detail)] = new PropModeller(kind, detail).Build());

    private Material? CoarsestMaterial(PropKind kind) => !FarTreeCard.Has(kind) ? null : cards[kind] = cards.GetValueOrDefault(kind)
        ?? new Material("foliage", "ALPHA_TEST") { Cull = CullMode.None, MainTexture = CourseTextures.FarTree(kind) };

    // Each kind's batch holds room for all its trees from the start, so a hole's thousand copies are never moved as it fills.
    private static int[] CountKinds(IEnumerable<Prop> props)
    {
        var counts = new int[Enum.GetValues<PropKind>().Length];
        foreach (Prop prop in props)
        {
            counts[(int)prop.Kind]++;
        }

        return counts;
    }

    private InstancedMeshRenderer MakeBatch(PropKind kind, int count)
    {
        InstancedMeshRenderer batch = new SceneObject(kind.ToString()).Add(new InstancedMeshRenderer
        {
            Mesh = ModelOf(kind, 0),
            Details = [new(0f, ModelOf(kind, 1)), new(0f, ModelOf(kind, 2)), new(0f, ModelOf(kind, 3), CoarsestMaterial(kind))],
            Material = material,
            CastShadows = true,
            ReceiveShadows = false,
        });
        batch.Reserve(count);
        batches[kind] = batch;
        markedBatches[kind] = [batch];
        Root.With(batch);
        return batch;
    }

    private void Add(Prop prop, int[] counts)
    {
        InstancedMeshRenderer batch = batches.GetValueOrDefault(prop.Kind) ?? MakeBatch(prop.Kind, counts[(int)prop.Kind]);

        // The shader takes the colour of any blossom, and how much that glows, from the instance.
        instances[prop] = batch.Count;
        batch.Add(prop.Matrix, style.TintOf(prop), prop.Kind == PropKind.Gorse ? new Color(1f, 0.82f, 0.15f, 0f) : new Color(0.8f, 1f, 1f, 1f));
    }
}
