using Cards;
using RedaRuzaRavi;
using Trellon.Saving;

namespace UserData;

/// <summary>The marks that the collection keeps for each club.</summary>
public class ClubData : ReflectionSerializable
{
    [AllowNullEntries]
    public List<ClubRecord?> Records = [];

    [DoNotSerialize]
    private Dictionary<string, ClubRecord>? _recordDict;

    /// <summary>The records by club ID. Of two stored for one club, the first counts.</summary>
    public Dictionary<string, ClubRecord> GetRecordDict() =>
        _recordDict ??= Records.OfType<ClubRecord>().DistinctBy(record => record.Club.ID).ToDictionary(record => record.Club.ID);

    /// <summary>The club's record, which is added if it has none yet.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(club))]
    public ClubRecord? GetRecord(ClubItem? club)
    {
        if (club == null)
        {
            return null;
        }

        AddRecord(club);
        return GetRecordDict()[club.ID];
    }

    public void AddRecord(ClubItem club)
    {
        var index = GetRecordDict();
        if (!index.ContainsKey(club.ID))
        {
            index[club.ID] = new ClubRecord { Club = club, isNew = true };
            Records.Add(index[club.ID]);
        }
    }
}
