namespace Vessic.Scenes;

/// <summary>
/// Serves what is made from the hole files. "Mossbend_H03" is the catalogue entry and the scene; "_Targets" and "_DriveTarget"
/// after it are add-on scenes, and "_VerticalMap" and "_HorizontalMap" pictures. "Mossbend_Skybox" is the course's sky add-on.
/// </summary>
public sealed class HoleAssets : IAssetSource
{
    public EngineObject? Load(string name, Type type)
    {
        if (type == typeof(SceneDefinition))
        {
            bool isAddress = name.EndsWith(SceneTarget.SceneAddressExtension, StringComparison.Ordinal);
            return SceneNamed(isAddress ? Path.ChangeExtension(name, null) : name);
        }

        if (!HoleId.TryParse(name, out HoleId id, out string suffix))
        {
            return null;
        }

        return suffix switch
        {
            "" when type == typeof(Hole) => EntryOf(HoleLayout.Load(id)),
            "_HorizontalMap" => new HoleChart(HoleLayout.Load(id), Hole.MapType.Horizontal).ToSprite(),
            "_VerticalMap" => new HoleChart(HoleLayout.Load(id), Hole.MapType.Vertical).ToSprite(),
            _ => null,
        };
    }

    private static SceneDefinition? SceneNamed(string name) => !HoleId.TryParse(name, out HoleId id, out string suffix)
        ? SkyScenes.Named(name)
        : suffix switch
        {
            "" => HoleSceneBuilder.Define(id),
            "_Targets" => new SceneDefinition(name, () => TargetObjects.Build(TargetSpot.Targets(HoleLayout.Load(id)))),
            "_DriveTarget" => new SceneDefinition(name, () => TargetObjects.Build(TargetSpot.DriveTargets(HoleLayout.Load(id)))),
            _ => null,
        };

    private static Hole EntryOf(HoleLayout layout) => new()
    {
        Name = layout.Id.SceneName,
        SceneName = layout.Id.SceneName,
        HoleIndex = layout.Id.Number - 1,
        Par = layout.File.Par,
        Version = layout.File.Version,
        TargetRank = layout.File.TargetRank,
        Difficulty = layout.File.Difficulty,
        PlayerLevelUnlock = layout.File.PlayerLevelUnlock,
        FirstTimerDifficulty = layout.File.FirstTimerDifficulty,
        AvailableForDuels = layout.File.AvailableForDuels,
        TeeWorldPosition = layout.Tee,
        FlagWorldPosition = layout.Pin,
        HorizontalMap = new HoleChart(layout, Hole.MapType.Horizontal).ToMapInfo(),
        VerticalMap = new HoleChart(layout, Hole.MapType.Vertical).ToMapInfo(),
    };
}
