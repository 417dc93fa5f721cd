namespace Cards;

/// <summary>One bag of clubs. An empty slot is null.</summary>
public class Hand : ReflectionSerializable
{
    public const int SlotCount = 5;

    [AllowNullEntries]
    public ClubItem?[] Clubs = new ClubItem?[SlotCount];

    [Optional]
    public string HandName = "";

    /// <summary>Stands in for a chosen bag that holds no club. Shared, so never change it.</summary>
    public static Hand Empty { get; } = new() { HandName = "Empty" };

    // TODO(cards): IsLegalForPlay, ClubCount and NumPutters
    public override bool HasNontrivialData() => Clubs.Any(club => club != null);
}
