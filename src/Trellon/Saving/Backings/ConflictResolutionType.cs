namespace Trellon.Saving;

/// <summary>Which record settles a conflict.</summary>
public enum ConflictResolutionType
{
    Cancel = 0,
    Local = 1,
    Remote = 2,
    NewData = 3,
}
