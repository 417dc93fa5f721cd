using RedaRuzaRavi;
using Trellon.Util;

namespace Notifications;

/// <summary>
/// The paths that a recovery record treats apart: some are never touched, some only ever rise, and some are replaced
/// whole. Everything else is sent as a difference, so that a record made on one copy of a save fits the live one.
/// </summary>
public sealed class SupportRewardDataRecoverySpecialCase(VideDizora videDizora)
{
    private const string ReplayGameIdPrefix = "GameBytes.ReplayData.Replays";
    private const string ReplayGameIdSuffix = "GameId.GameId";

    private static readonly string[] NeverRecordedPrefixes = ["MetaBytes", "PreferencesBytes", "GameBytes.Hands.Hands", "GameBytes.SupportData"];
    private static readonly string[] NeverRecordedParts = ["MatchHistory", "HoleHistory", "UploadHistoryData"];

    private readonly string[] clubNames = [.. videDizora.Inventory.OfType<ClubItem>().Select(club => club.Name)];

    /// <summary>The treatment of a dotted path, the first rule that fits: none, <c>Ignore</c>, or a change type.</summary>
    public SupportRewardDataRecoveryChangeType? ConsiderThis(string path) => path switch
    {
        _ when NeverRecordedPrefixes.Any(prefix => path.StartsWith(prefix, StringComparison.Ordinal))
            || NeverRecordedParts.Any(part => path.Contains(part, StringComparison.Ordinal)) => SupportRewardDataRecoveryChangeType.Ignore,
        _ when path.Contains("LastUpgradeLevelObserved", StringComparison.Ordinal) => SupportRewardDataRecoveryChangeType.ReplaceIfGreater,
        _ when IsClubCount(path) => SupportRewardDataRecoveryChangeType.ReplaceIfGreater,
        _ when path.Contains("HighestMMR", StringComparison.Ordinal) => SupportRewardDataRecoveryChangeType.ReplaceIfGreater,
        _ when path.Contains("Statistics.Longest", StringComparison.Ordinal) || path.Contains("Statistics.Best", StringComparison.Ordinal)
            => SupportRewardDataRecoveryChangeType.ReplaceIfGreater,
        _ when path.Contains("TutorialSaveData.LoadingScreenTipsSeen", StringComparison.Ordinal) => SupportRewardDataRecoveryChangeType.Replace,
        _ when path.Contains("TransactionBytes", StringComparison.Ordinal) => SupportRewardDataRecoveryChangeType.Replace,
        _ when path.Contains("PreferencesBytes", StringComparison.Ordinal) => SupportRewardDataRecoveryChangeType.Replace,
        _ => null,
    };

    public SupportRewardDataRecoveryChangeType? ConsiderThis(SupportRewardDataRecoveryPath path) => ConsiderThis(path.ToString());

    /// <summary>Saved replay game ids stay texts even when they read as numbers.</summary>
    /// <returns>Whether the change was handled here.</returns>
    public bool ApplySpecialCases(JSONValue parent, JSONValue target, SupportRewardDataRecoveryItem change) =>
        ApplySpecialCaseReplay(parent, target, change);

    private static bool ApplySpecialCaseReplay(JSONValue parent, JSONValue target, SupportRewardDataRecoveryItem change)
    {
        if (!change.Path.StartsWith(ReplayGameIdPrefix, StringComparison.Ordinal) || !change.Path.EndsWith(ReplayGameIdSuffix, StringComparison.Ordinal)
            || parent.Obj is not { } holder)
        {
            return false;
        }

        if (target.Type != JSONValueType.String)
        {
            holder.Add("GameId", new JSONValue(target.ToString()));
        }

        if (change is { ChangeType: SupportRewardDataRecoveryChangeType.Replace, ValueType: JSONValueType.Number })
        {
            holder.Add("GameId", new JSONValue(change.Value));
        }

        return true;
    }

    private bool IsClubCount(string path) =>
        (path.Contains("Inventory.inventoryEarned", StringComparison.Ordinal) || path.Contains("Inventory.inventorySpent", StringComparison.Ordinal))
        && !path.Contains("Collectible", StringComparison.Ordinal)
        && Array.Exists(clubNames, name => path.Contains(name, StringComparison.Ordinal));
}
