using RedaRuzaRavi;

namespace Network.Data;

/// <summary>A clubhouse's settings, kept as its group's "data"; written as they stand, they are what is sent.</summary>
public class ClubhouseDataData
{
    public int logoForeImage;
    public string? logoId;
    public int minRankRequired;
    public int happyHourInTimeZone;
    public long lastHappyHourChangeTime;
    public string? happyHourTimeZone;
    public bool autoDuelSharing;
    public string[] tags = ["", "", ""];
    public string? groupKey;
    public int clubhousePoints;
    public string? country;
    public bool auto;
    public string? rules;

    /// <summary>Gives an older clubhouse, which has only a logo index, the ID of that logo.</summary>
    public void MigrateLogoIndexToId()
    {
        if (string.IsNullOrWhiteSpace(logoId))
        {
            logoId = VideDizora.Instance.ClubhouseLogos.FromIndex(logoForeImage).ID;
        }
    }

    /// <summary>Whether the settings that members change are the same; the logo index, the happy-hour stamp and the automatic flag take no part.</summary>
    public bool Equals(ClubhouseDataData? other) =>
        other is not null
        && string.Equals(logoId, other.logoId, StringComparison.Ordinal)
        && (minRankRequired, happyHourInTimeZone, autoDuelSharing, clubhousePoints) == (other.minRankRequired, other.happyHourInTimeZone, other.autoDuelSharing, other.clubhousePoints)
        && string.Equals(happyHourTimeZone, other.happyHourTimeZone, StringComparison.Ordinal)
        && string.Equals(groupKey, other.groupKey, StringComparison.Ordinal)
        && string.Equals(country, other.country, StringComparison.Ordinal)
        && string.Equals(rules, other.rules, StringComparison.Ordinal)
        && (ReferenceEquals(tags, other.tags) || tags.SequenceEqual(other.tags, StringComparer.Ordinal));

    public ClubhouseDataData Clone()
    {
        var copy = (ClubhouseDataData)MemberwiseClone();
        copy.tags = [.. tags];
        return copy;
    }

    /// <summary>Names the last of the device's zones, in their order, that keeps the same rules as the device's own.</summary>
    public void SetHappyHourToLocalTimeZone()
    {
        var result = TimeZoneInfo.Local;
        foreach (var zone in TimeZoneInfo.GetSystemTimeZones())
        {
            if (zone.HasSameRules(result))
            {
                result = zone;
            }
        }

        happyHourTimeZone = result.Id;
    }

    public override string ToString() => PlainJson.Write(this);
}
