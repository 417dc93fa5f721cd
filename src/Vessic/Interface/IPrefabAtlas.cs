/*
 * Gives callers one place to get dialog templates from: roles known in advance are properties that
 * hold asset references, and anything else is looked up by a string.
 */
namespace Menu;

/// <summary>The standard dialog templates by role, and other shared templates by name.</summary>
public interface IPrefabAtlas
{
    AssetRef<Template> WaitDialog { get; }

    AssetRef<Template> DialogOverlay_Small { get; }

    AssetRef<Template> SignBackInDialog { get; }

    AssetRef<Template> DialogOverlay_SmallLow { get; }

    AssetRef<Template> CloudSavingDialog { get; }

    AssetRef<Template> DialogOverlay_SmallTournamentComplete { get; }

    AssetRef<Template> DialogOverlay_SmallTournament { get; }

    AssetRef<Template> DialogOverlay_SmallNoHudVariant { get; }

    AssetRef<Template> MergeConflictOverlay { get; }

    AssetRef<Template> DialogOverlay_Happy { get; }

    AssetRef<Template> DuelsOverlay { get; }

    /// <summary>
    /// Either lookup can return null, so check the result before cloning it.
    /// </summary>
    Template? GetFromName(string name);

    Template? GetFromResource(string resourcePath);
}
