/*
 * Keeps one expiration date per item ID. DiffersFrom, HasNontrivialData and Validate go through
 * Cleaned and so pass over dates before the present, while GetExpirationDate returns a stored date
 * even when it is past. Expired entries leave the dictionary only when Clean runs.
 */
using Trellon.Config;
using Trellon.Util;

namespace Trellon.Saving;

/// <summary>The saved expiration dates of items earned in play. Entries that have expired count for nothing.</summary>
public class ExpirableData : ReflectionSerializable
{
    public Dictionary<string, DateTime> ExpirationDates = [];

    public static DateTime Now => GameTime.Now.ToUniversalTime();

    /// <summary>
    /// An entry that expires exactly now is kept. The result is a new dictionary, and the one
    /// passed in stays unchanged.
    /// </summary>
    public static Dictionary<string, DateTime> Cleaned(DateTime now, Dictionary<string, DateTime> dates) =>
        dates.Where(entry => entry.Value >= now).ToDictionary();

    /// <summary>
    /// An item without an entry gets the earliest possible date, so it loses when the later of two
    /// dates is chosen.
    /// </summary>
    public DateTime GetExpirationDate(string itemID) => ExpirationDates.GetValueOrDefault(itemID, DateTime.MinValue);

    /// <summary>With a save game, the item also announces its new date.</summary>
    public void SetExpirationDate(string itemID, DateTime date, ISaveGameBase? saveGame)
    {
        ExpirationDates[itemID] = PropertyList.NearestPListDateTime(date);
        if (saveGame is not null)
        {
            // Comes after the date is stored, so that the item can find the new date in the save
            // game.
            ConfigManager.Instance?.App.Expirables.Get(itemID)?.UpdateExpirationDate(saveGame);
        }
    }

    public void Clean() => ExpirationDates = Cleaned(Now, ExpirationDates);

    public override bool DiffersFrom(ReflectionSerializable? other)
    {
        // One reading of the clock serves both sides. With two, an entry could expire in between
        // and look like a difference.
        var now = Now;
        return other is not ExpirableData data
            || !Cleaned(now, ExpirationDates).ToHashSet().SetEquals(Cleaned(now, data.ExpirationDates));
    }

    public override bool HasNontrivialData() => Cleaned(Now, ExpirationDates).Count > 0;

    public override bool Validate()
    {
        Clean();
        return true;
    }

    public override string ToString() =>
        $"[ExpirableData: {{{string.Join(", ", ExpirationDates.Select(entry => $"{entry.Key}={entry.Value}"))}}}]";
}
