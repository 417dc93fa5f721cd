/*
 * Describes one change and converts it to and from JSON. The value's kind is not stored:
 * ToJsonObject writes the value as text, and FromJson works the kind out again through KindOf.
 * RecoveryPath is made from Path on first use, so Path must be set before that.
 */
using System.Globalization;
using Trellon.Util;

namespace Notifications;

/// <summary>One change of a recovery record: where, how, and with what value (as text, with its kind read back from it).</summary>
public sealed class SupportRewardDataRecoveryItem
{
    /// <summary>
    /// A name's position equals its enum number, since the values run from 0 without gaps.
    /// ToJsonObject and FromJson both depend on that.
    /// </summary>
    public static readonly string[] ChangeTypeNames = Enum.GetNames<SupportRewardDataRecoveryChangeType>();

    public string Path { get; set; } = "";

    public SupportRewardDataRecoveryChangeType ChangeType { get; set; }

    public string? Value { get; set; }

    public JSONValueType ValueType { get; set; }

    /// <summary>Made on first use and kept: its cursor advances while the change is applied.</summary>
    public SupportRewardDataRecoveryPath RecoveryPath => field ??= new SupportRewardDataRecoveryPath(Path);

    public static SupportRewardDataRecoveryItem FromJson(string text) => FromJson(JSONObject.Parse(text) ?? throw new ArgumentException("Json is missing expected values!"));

    public static SupportRewardDataRecoveryItem FromJson(JSONObject json)
    {
        var item = new SupportRewardDataRecoveryItem
        {
            Path = json.OptString("Path") ?? "",
            ChangeType = (SupportRewardDataRecoveryChangeType)Array.IndexOf(ChangeTypeNames, json.OptString("ChangeType")),
        };
        // A string is trimmed and judged by its content: " 12 " becomes "12" of kind Number, and
        // "true" is a Boolean. A missing or null value becomes an empty string of kind Null; a
        // value not written as a string keeps its own kind.
        var value = json.GetValue("Value");
        (item.Value, item.ValueType) = value switch
        {
            null or { Type: JSONValueType.Null } => ("", JSONValueType.Null),
            { Type: JSONValueType.String } => (value.Str!.Trim(), KindOf(value.Str!.Trim())),
            _ => (value.ToString(), value.Type),
        };
        return item;
    }

    /// <summary>The kind that a value written as text stands for.</summary>
    public static JSONValueType KindOf(string text) => text switch
    {
        "" => JSONValueType.Null,
        _ when text.StartsWith('{') => JSONValueType.Object,
        _ when text.StartsWith('[') => JSONValueType.Array,
        _ when bool.TryParse(text, out _) => JSONValueType.Boolean,
        _ when double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _)
            || long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
            || ulong.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) => JSONValueType.Number,
        _ => JSONValueType.String,
    };

    public JSONObject ToJsonObject()
    {
        var json = new JSONObject();
        json.Add("Path", new JSONValue(Path));
        json.Add("ChangeType", new JSONValue(ChangeTypeNames[(int)ChangeType]));
        // An empty value of kind Null is written as null; others go out as text, so the number 3
        // becomes "3".
        json.Add("Value", ValueType == JSONValueType.Null && string.IsNullOrEmpty(Value) ? null : new JSONValue(Value));
        return json;
    }

    public string ToJson(bool prettyPrint) => ToJsonObject().ToString(prettyPrint);

    /// <summary>
    /// The compact form is what the application service's error messages show for a change.
    /// </summary>
    public override string ToString() => ToJson(false);
}
