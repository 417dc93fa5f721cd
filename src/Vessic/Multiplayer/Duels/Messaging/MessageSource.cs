namespace Network;

/// <summary>Who sent a message. A message without a sender id comes from the system.</summary>
public struct MessageSource
{
    public string? id;
    public string? name;
    public string? pic;
}
