/*
 * Applies one recovery change to a JSON value in place. Change picks the treatment from the
 * target's type and the change type. Numbers go on to ChangeNumber, which parses the text in the
 * target's own number kind, computes through ULong, Long or Double, and copies the result back
 * into the same object. Pairs with no meaning throw through Error, before the target is written.
 */
using System.Globalization;
using Trellon.Util;
using Kind = Notifications.SupportRewardDataRecoveryChangeType;

namespace Notifications;

/// <summary>What each kind of change does to the value it reaches. Numbers keep the kind that the save has.</summary>
public static class SupportRewardDataRecoveryValues
{
    public static void Change(JSONValue target, SupportRewardDataRecoveryItem change)
    {
        // A missing value becomes empty text, which clears a string target but makes number and
        // boolean parsing throw.
        var value = change.Value ?? "";
        // The first matching case wins, so order matters: numbers are taken before the Subtract
        // and ReplaceIf cases, which then reject whatever other type reaches them.
        switch (target.Type, change.ChangeType)
        {
            case (JSONValueType.Null, Kind.Add):
                break;
            case (JSONValueType.Number, _):
                ChangeNumber(target, change, value);
                break;
            case (_, Kind.Subtract):
                throw Error("can't subtract from something that isn't a number: {0} - {1}", target, change);
            case (JSONValueType.Null, Kind.Replace):
                throw Error("Unexpected type: {0} - {1}", target, change);
            case (_, Kind.ReplaceIfGreater or Kind.ReplaceIfLess):
                throw Error("how do you determine the greatness of {0}: {1}", target, change);
            // From here down Add and Replace share a case, so the old value is overwritten, not
            // extended.
            case (JSONValueType.String, _):
                target.Str = value;
                break;
            case (JSONValueType.Object, _):
                target.Obj = JSONObject.Parse(value) ?? throw Error("Unexpected type: {0} - {1}", target, change);
                break;
            case (JSONValueType.Array, _):
                target.Array = JSONArray.Parse(value) ?? throw Error("Unexpected type: {0} - {1}", target, change);
                break;
            case (JSONValueType.Boolean, _):
                target.Boolean = bool.Parse(value);
                break;
            default:
                throw Error("Unexpected type: {0} - {1}", target, change);
        }
    }

    private static void ChangeNumber(JSONValue target, SupportRewardDataRecoveryItem change, string value)
    {
        // The target's kind decides the parse: "-1" and "2.5" both throw for a ULong target, while
        // a Double takes either.
        var result = target.NumberType switch
        {
            JSONNumberType.ULong => ULong(target.ULongNumber, ulong.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture), change.ChangeType),
            JSONNumberType.Long => Long(target.LongNumber, long.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture), change.ChangeType),
            _ => Double(target.Number, double.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture), change.ChangeType),
        };
        (target.Type, target.NumberType, target.Number, target.LongNumber, target.ULongNumber) =
            (result.Type, result.NumberType, result.Number, result.LongNumber, result.ULongNumber);
    }

    /// <summary>
    /// Subtract stops at zero, because an unsigned difference would wrap: 3 less 5 gives 0.
    /// </summary>
    private static JSONValue ULong(ulong target, ulong value, Kind change) => change switch
    {
        Kind.Add => new JSONValue(target + value),
        Kind.Subtract => new JSONValue(target > value ? target - value : 0),
        Kind.Replace => new JSONValue(value),
        Kind.ReplaceIfGreater => new JSONValue(value > target ? value : target),
        _ => new JSONValue(value < target ? value : target),
    };

    /// <summary>
    /// Signed values may fall below zero: 3 less 5 gives -2.
    /// </summary>
    private static JSONValue Long(long target, long value, Kind change) => change switch
    {
        Kind.Add => new JSONValue(target + value),
        Kind.Subtract => new JSONValue(target - value),
        Kind.Replace => new JSONValue(value),
        Kind.ReplaceIfGreater => new JSONValue(Math.Max(value, target)),
        _ => new JSONValue(Math.Min(value, target)),
    };

    /// <summary>
    /// A comparison with NaN is false, so both ReplaceIf kinds then keep the target.
    /// </summary>
    private static JSONValue Double(double target, double value, Kind change) => change switch
    {
        Kind.Add => new JSONValue(target + value),
        Kind.Subtract => new JSONValue(target - value),
        Kind.Replace => new JSONValue(value),
        Kind.ReplaceIfGreater => new JSONValue(value > target ? value : target),
        _ => new JSONValue(value < target ? value : target),
    };

    /// <summary>
    /// Formats get the target's type as {0} and the change as {1}.
    /// </summary>
    private static InvalidOperationException Error(string format, JSONValue target, SupportRewardDataRecoveryItem change) =>
        new(string.Format(CultureInfo.InvariantCulture, format, target.Type, change));
}
