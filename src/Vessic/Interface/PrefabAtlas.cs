/*
 * Indexes the listed templates by name when it is created, so that code can look one up by name or
 * resource path through the shared Instance. The dialogs with properties of their own are asset
 * references, separate from that index.
 */
namespace Menu;

/// <summary>The templates that code opens without holding a field for them.</summary>
public sealed class PrefabAtlas : Component, IPrefabAtlas
{
    public List<Template> Prefabs = [];

    /// <summary>
    /// Filled once, in OnCreate; a template added to Prefabs later is not found.
    /// </summary>
    private readonly Dictionary<string, Template> prefabCache = [];

    /// <summary>Exists once the master data scene has loaded, which is before any dialog can be shown.</summary>
    public static PrefabAtlas Instance { get; private set; } = null!;

    public AssetRef<Template> WaitDialog { get; init; } = AssetRef<Template>.None;

    public AssetRef<Template> DialogOverlay_Small { get; init; } = AssetRef<Template>.None;

    public AssetRef<Template> SignBackInDialog { get; init; } = AssetRef<Template>.None;

    public AssetRef<Template> DialogOverlay_SmallLow { get; init; } = AssetRef<Template>.None;

    public AssetRef<Template> CloudSavingDialog { get; init; } = AssetRef<Template>.None;

    public AssetRef<Template> DialogOverlay_SmallTournamentComplete { get; init; } = AssetRef<Template>.None;

    public AssetRef<Template> DialogOverlay_SmallTournament { get; init; } = AssetRef<Template>.None;

    public AssetRef<Template> DialogOverlay_SmallNoHudVariant { get; init; } = AssetRef<Template>.None;

    public AssetRef<Template> MergeConflictOverlay { get; init; } = AssetRef<Template>.None;

    public AssetRef<Template> DialogOverlay_Happy { get; init; } = AssetRef<Template>.None;

    public AssetRef<Template> DuelsOverlay { get; init; } = AssetRef<Template>.None;

    /// <summary>
    /// Gives null for an unknown name. The match is exact, including case.
    /// </summary>
    public Template? GetFromName(string name) => prefabCache.GetValueOrDefault(name);

    /// <summary>
    /// Only the last part of the path counts, without its extension: "Dialogs/Wait.prefab" looks up
    /// "Wait".
    /// </summary>
    public Template? GetFromResource(string resourcePath) => GetFromName(Path.GetFileNameWithoutExtension(resourcePath));

    protected override void OnCreate()
    {
        Instance = this;
        // Names should be unique, since a later template replaces an earlier one of the same name.
        Prefabs.ForEach(prefab => prefabCache[prefab.Name] = prefab);
    }
}
