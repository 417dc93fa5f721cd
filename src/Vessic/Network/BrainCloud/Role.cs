namespace BrainCloudInterface;

/// <summary>A member's role in a backend group.</summary>
public enum Role
{
    OWNER = 0,
    ADMIN = 1,
    MEMBER = 2,
    OTHER = 3,
}
