namespace Trellon.Saving;

/// <summary>Why a save could not be loaded.</summary>
public enum ErrorCode
{
    NoError = 0,
    NoData = 1,
    IncomprehensibleData = 2,
    BadChecksum = 3,
    DeserializationError = 4,
    ValidationError = 5,
    IncompatibleData = 6,
    InvalidUser = 8,
}
