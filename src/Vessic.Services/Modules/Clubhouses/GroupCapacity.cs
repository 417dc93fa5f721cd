namespace Vessic.Services;

/// <summary>
/// How many members a group holds: an automatic group 50, any other by the level its points reach, 20 at the first level, then
/// 30, 40 and 50. The thresholds are published with the house clubhouses, the same as the game's.
/// </summary>
internal sealed class GroupCapacity(IReadOnlyList<int> thresholds)
{
    public const string OldType = "Clubhouse";
    public const string StarterType = "Clubhouse20";

    public static readonly string[] CurrentTypes = ["Clubhouse20", "Clubhouse30", "Clubhouse40", "Clubhouse50"];

    public static bool IsGroupType(string type) => type == OldType || CurrentTypes.Contains(type);

    public int Level(int points) => thresholds.TakeWhile(threshold => points >= threshold).Count();

    public static int SizeOfLevel(int level) => level switch
    {
        0 => 20,
        1 => 30,
        2 => 40,
        _ => 50,
    };

    public int MaxSize(bool auto, int points) => auto ? 50 : SizeOfLevel(Level(points));

    /// <summary>The type that a group of the current kind has at these points; older groups keep theirs.</summary>
    public string TypeFor(string type, int points) => type == OldType ? type : "Clubhouse" + SizeOfLevel(Level(points));
}
