using System.Collections.Concurrent;
using Ormel.Graphics;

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
    // Props compare by value; each is its own tree, and a hole's thousand or more are looked up once each.
    private readonly Dictionary<Prop, int> instances = new(ReferenceEqualityComparer.Instance);

    public Woodland(CourseStyle style, IEnumerable<Prop> playable, IEnumerable<Prop> backdrop)
    {
        this.style = style;
        foreach (Prop prop in playable.Concat(backdrop))
        {
            Add(prop);
        }
    }

    public SceneObject Root { get; } = new("Woodland");
    public IEnumerable<InstancedMeshRenderer> Batches => batches.Values;

    /// <summary>Lets the camera hide a tree through the object of one of its obstacles.</summary>
    public void Mark(Prop prop, SceneObject obstacle)
    {
        if (!prop.Form.IsStone)
        {
            obstacle.Add(new FoliageMarker { Renderers = [batches[prop.Kind]], Instance = instances[prop] });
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

    private static Mesh ModelOf(PropKind kind, int detail) =>
        Models.GetValueOrDefault((kind, detail)).OrNull() ?? (Models[(kind, detail)] = new PropModeller(kind, detail).Build());

    private Material? CoarsestMaterial(PropKind kind) => !FarTreeCard.Has(kind) ? null : cards[kind] = cards.GetValueOrDefault(kind)
        ?? new Material("foliage", "ALPHA_TEST") { Cull = CullMode.None, MainTexture = CourseTextures.FarTree(kind) };

    private void Add(Prop prop)
    {
        if (!batches.TryGetValue(prop.Kind, out InstancedMeshRenderer? batch))
        {
            batches[prop.Kind] = batch = new SceneObject(prop.Kind.ToString()).Add(new InstancedMeshRenderer
            {
                Mesh = ModelOf(prop.Kind, 0),
                Details = [new(0f, ModelOf(prop.Kind, 1)), new(0f, ModelOf(prop.Kind, 2)), new(0f, ModelOf(prop.Kind, 3), CoarsestMaterial(prop.Kind))],
                Material = material,
                CastShadows = true,
                ReceiveShadows = false,
            });
            Root.With(batch);
        }

        // The shader takes the colour of any blossom, and how much that glows, from the instance.
        instances[prop] = batch.Count;
        batch.Add(prop.Matrix, style.TintOf(prop), prop.Kind == PropKind.Gorse ? new Color(1f, 0.82f, 0.15f, 0f) : new Color(0.8f, 1f, 1f, 1f));
    }
}
