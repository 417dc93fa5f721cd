namespace Network.Data;

/// <summary>The player's public entity on the backend.</summary>
public class QueryablePlayerDataEntity : CustomEntityWrapper<QueryablePlayerData>
{
    public const string EntityType = "QueryablePlayerData";
}
