/*
 * Grants one extension of an expirable item that is known by its id alone. Item looks the id up in
 * the configuration at each use, so an id that is not configured yields no name, grants nothing
 * and has the status DoesNotExist.
 */
using Trellon.Config;
using Trellon.Util;

namespace Trellon.Saving;

/// <summary>One extension of an expirable item.</summary>
public class AwardEntryExpirable : AwardEntry
{
    private const string KeyPrefix = "Award.Expirable.";

    public string ExpirableItemID = null!;

    public AwardEntryExpirable()
        : base(KeyPrefix + "<Unset>", 1)
    {
    }

    public AwardEntryExpirable(string itemID)
        : base(KeyPrefix + itemID, 1)
    {
        ExpirableItemID = itemID;
    }

    public override string QuantityDisplay => Item is IDurationItem item ? DurationText(TimeSpan.FromSeconds(item.Duration)) : "";

    private IExpirableItem? Item => ConfigManager.Instance.App.Expirables.Get(ExpirableItemID);

    public override void Apply(ISaveGameBase saveGame, string? source)
    {
        if (Item is { } item)
        {
            saveGame.Expirables.PurchaseInGame(item);
        }
    }

    public override string? GetDisplayString(bool includeQuantity = true) => Item?.Name;

    /// <summary>
    /// The name is built from the id because Key is a placeholder after loading.
    /// </summary>
    public override void AddToContext(EvaluatorVariables context) => context.SetVariable(KeyPrefix + ExpirableItemID, 1);

    public override void AddToDictionary(Dictionary<string, object?> dictionary) =>
        AppendToList(dictionary, "exp", ExpirableItemID);

    /// <summary>
    /// Equal items merge into this same entry, and the amount stays as it is.
    /// </summary>
    public override AwardEntry? Combine(AwardEntry other) =>
        other is AwardEntryExpirable entry && entry.ExpirableItemID == ExpirableItemID ? this : null;

    public override ContentStatus GetContentStatus() => Item is null ? ContentStatus.DoesNotExist : ContentStatus.ContainsContents;

    /// <summary>
    /// The arms are tried in order, so each relies on the earlier ones having failed: 45 s gives
    /// "45 sec", 300 s "5 min", 7200 s "2 hr". TotalHours keeps whole days in the count, so 172800
    /// s gives "48 hr".
    /// </summary>
    private static string DurationText(TimeSpan duration) => duration switch
    {
        { TotalMinutes: < 1 } => $"{duration.Seconds} sec",
        { TotalHours: < 1, Seconds: 0 } => $"{duration.Minutes} min",
        { TotalHours: < 1 } => $"{duration.Minutes}:{duration.Seconds}",
        { Minutes: 0 } => $"{(int)duration.TotalHours} hr",
        _ => $"{(int)duration.TotalHours}:{duration.Minutes}",
    };
}
