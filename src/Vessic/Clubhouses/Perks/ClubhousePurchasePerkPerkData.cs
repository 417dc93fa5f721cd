using Trellon.Saving;

namespace Network.Data;

/// <summary>One purchase that gives the buyer's clubhouse a perk. It is both saved and sent as the data of a perk entity.</summary>
public class ClubhousePurchasePerkPerkData : ReflectionSerializable
{
    public List<string> perks = [];

    /// <summary>Milliseconds since 1970.</summary>
    public long purchaseDate;

    [Optional]
    public string? username;

    public ClubhousePurchasePerkPerkData()
    {
    }

    /// <summary>A purchase's record; every perk id must be given, and the buyer's name when there is one.</summary>
    public ClubhousePurchasePerkPerkData(List<string> perks, string? username)
    {
        for (var index = 0; index < perks.Count; index++)
        {
            ArgumentException.ThrowIfNullOrEmpty(perks[index], $"perks[{index}]");
        }

        if (username is { Length: 0 })
        {
            throw new ArgumentException("The buyer's name is empty.", nameof(username));
        }

        this.perks = perks;
        this.username = username;
    }

    public DateTime PurchaseDate
    {
        get => DateTime.UnixEpoch.AddMilliseconds(purchaseDate);
        set => purchaseDate = (long)(value.ToUniversalTime() - DateTime.UnixEpoch).TotalMilliseconds;
    }

    public static ClubhousePurchasePerkPerkData? FromString(string json) => PlainJson.Read<ClubhousePurchasePerkPerkData>(json);

    public override string ToString() => ToString(prettyPrint: false);

    public string ToString(bool prettyPrint) => PlainJson.Write(this, prettyPrint);
}
