using System.Collections.Concurrent;
using Menu;
using RedaRuzaRavi;

namespace Vessic.Scenes;

/// <summary>
/// Serves what is made from the hole files. "Mossbend_H03" is the catalogue entry and the scene; "_Targets" and "_DriveTarget"
/// after it are add-on scenes, and "_VerticalMap" and "_HorizontalMap" pictures. "Mossbend_Skybox" is the course's sky add-on.
/// </summary>
public sealed class HoleAssets : IAssetSource
{
    // A course reads every hole's entry as it loads, and each entry needs the hole's plan, which takes a while to make.
    // The first entry asked of a course has all of that course's plans made at once on the pool.
    private static readonly ConcurrentDictionary<HoleId, Task<HolePlan>> Planning = new();
    private static readonly HashSet<string> PlannedCourses = [];

    static HoleAssets() => Engine.Resetting += () =>
    {
        Planning.Clear();
        PlannedCourses.Clear();
    };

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
            "" when type == typeof(Hole) => EntryOf(Planned(id)),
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

    /// <summary>Starts making every hole's plan on the pool, for a start that is about to read the whole catalogue.</summary>
    public static void PlanAhead()
    {
        foreach (string course in HoleId.AllCourses)
        {
            Plan(course);
        }
    }

    private static void Plan(string course)
    {
        if (PlannedCourses.Add(course))
        {
            foreach (HoleId each in HoleId.AllOf(course))
            {
                Planning.TryAdd(each, Task.Run(() => HolePlan.Make(each)));
            }
        }
    }

    private static HolePlan Planned(HoleId id)
    {
        Plan(id.Course);
        return Planning.TryRemove(id, out Task<HolePlan>? planning) ? planning.GetAwaiter().GetResult() : HolePlan.Make(id);
    }

    private static Hole EntryOf(HolePlan plan) => new()
    {
        Name = plan.Layout.Id.SceneName,
        SceneName = plan.Layout.Id.SceneName,
        HoleIndex = plan.Layout.Id.Number - 1,
        Par = plan.Layout.File.Par,
        Version = plan.Layout.File.Version,
        TargetRank = plan.Layout.File.TargetRank,
        Difficulty = plan.Layout.File.Difficulty,
        PlayerLevelUnlock = plan.Layout.File.PlayerLevelUnlock,
        FirstTimerDifficulty = plan.Layout.File.FirstTimerDifficulty,
        AvailableForDuels = plan.Layout.File.AvailableForDuels,
        TeeWorldPosition = plan.Layout.Tee,
        FlagWorldPosition = plan.Layout.Pin,
        HorizontalMap = plan.HorizontalMap,
        VerticalMap = plan.VerticalMap,
    };
}
