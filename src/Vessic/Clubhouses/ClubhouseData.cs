namespace Network;

// TODO(clubhouses): the rest of the record
/// <summary>What a clubhouse shows of itself.</summary>
public class ClubhouseData
{
    public string? name;
    public string? logoId;
    public bool autoDuelSharing = true;
}
