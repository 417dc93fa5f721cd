using Trellon.Saving;

namespace UserData;

/// <summary>A set of items that is drawn again when its period ends. It never makes a save worth keeping.</summary>
public class DailyRefreshData : ReflectionSerializable
{
    public List<string> Items = [];

    [Optional]
    public Dictionary<string, Dictionary<string, string>> Metadata = [];

    public DateTime Expires;

    [Optional]
    public List<string> PermanentlyCompletedItems = [];

    [Optional]
    public Dictionary<string, DateTime> ExpirationDates = [];

    public List<string> CompletedItems = [];

    public override bool HasNontrivialData() => false;

    public override bool Validate()
    {
        Expires = Expires.ToUniversalTime();
        PermanentlyCompletedItems ??= [];
        ExpirationDates ??= [];
        Metadata ??= [];
        return base.Validate();
    }
}
