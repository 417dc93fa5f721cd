namespace Menu;

// TODO(menus): the registry's templates; none is registered yet
/// <summary>The templates that code asks for by role or by name.</summary>
public class PrefabAtlas
{
    public AssetRef<Template>? waitDialog;
    public AssetRef<Template>? mergeConflictOverlay;

    public static PrefabAtlas Instance { get; } = new();

    public Template? GetFromName(string name) => null;
}
