namespace Trellon.Saving;

/// <summary>The answer to a conflict. <paramref name="NewData"/> is the merged record, for that type only.</summary>
public readonly record struct ConflictResolution(ConflictResolutionType Type, string? NewData = null)
{
    public static ConflictResolution CancelResolution => new(ConflictResolutionType.Cancel);

    public static ConflictResolution LocalResolution => new(ConflictResolutionType.Local);

    public static ConflictResolution RemoteResolution => new(ConflictResolutionType.Remote);

    public static ConflictResolution ResolutionWithValue(string record) => new(ConflictResolutionType.NewData, record);
}
