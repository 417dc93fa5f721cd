/*
 * Maps each load error code to a short lower-case phrase, and a value outside the enum, such as
 * the unassigned 7, to "unknown error", which is also what a newly added code shows until it gets
 * a phrase.
 */
namespace Trellon.Saving;

/// <summary>The words in which dialogs name load errors.</summary>
public static class ErrorCodeExtensions
{
    public static string ToUserFriendlyString(this ErrorCode code) => code switch
    {
        ErrorCode.NoError => "no error",
        ErrorCode.NoData => "no data",
        ErrorCode.IncomprehensibleData => "incomprehensible data",
        ErrorCode.BadChecksum => "corrupt data",
        ErrorCode.DeserializationError => "deserialization error",
        ErrorCode.ValidationError => "validation error",
        ErrorCode.IncompatibleData => "data incompatible with this version",
        ErrorCode.InvalidUser => "wrong user signed in",
        _ => "unknown error",
    };
}
