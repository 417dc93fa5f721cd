namespace Notifications;

/// <summary>How one change of a recovery record meets the save. Stored by name.</summary>
public enum SupportRewardDataRecoveryChangeType
{
    Add = 0,
    Subtract = 1,
    Remove = 2,
    Replace = 3,
    ReplaceIfGreater = 4,
    ReplaceIfLess = 5,
    Ignore = 6,
}
