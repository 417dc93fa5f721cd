namespace BrainCloudInterface;

/// <summary>Who may read and write a group: 0 none, 1 read, 2 read and write.</summary>
public sealed record GroupACL(int Member, int Other);
