namespace Network;

/// <summary>One custom entity as the backend answers with it.</summary>
public class CustomEntityWrapper<T>
{
    public string? entityId;
    public int version;
    public string? ownerId;
    public object? expiresAt;
    public object? timeToLive;
    public long createdAt;
    public long updatedAt;
    public string? entityType;
    public T? data;
}
