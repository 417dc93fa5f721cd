/*
 * Adds the last used item and a table of attempt statuses to the refreshed set, replacing a null
 * table before the base validation runs.
 */
using RedaRuzaRavi;
using Trellon.Saving;

namespace UserData;

/// <summary>Today's home-screen tiles.</summary>
public class DailyTileRefreshData : DailyRefreshData
{
    public string LastUsedItem = "";

    [Optional]
    public Dictionary<string, AttemptStatus> Statuses = [];

    public override bool Validate()
    {
        Statuses ??= [];
        return base.Validate();
    }
}
