/*
 * Runs one recovery record against a save: ApplyRecoveryData turns the save into JSON, applies the
 * changes to that tree in list order, removes padding, checks the limits and builds a new save
 * from the result. The small helpers decide what a change may create and with what starting
 * content, and serve the walk in ApplyChange. Arrays padded during that walk collect in
 * checkForCleanUp until CleanUpArrays goes through them.
 */
using System.Globalization;
using System.Text;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;

namespace Notifications;

/// <summary>
/// Applies recovery records to a copy of a save, one after another, and checks the outcome against the limits. The save
/// given is left as it was; every failure is raised, so that a run either applies whole or not at all.
/// </summary>
public sealed partial class SupportRewardDataRecoveryApplicationService(VideDizora videDizora)
{
    private readonly List<JSONArray> checkForCleanUp = [];
    private readonly SupportRewardDataRecoverySpecialCase specialCaseCheck = new(videDizora);
    private readonly SupportRewardDataRecoveryApplicationLimits limits = new(videDizora);

    public MainData ApplyRecoveryData(MainData root, string record, out string guid)
    {
        Log.D("SupportRewardDataRecoveryApplicationService.ApplyRecoveryData starting");
        var json = SupportRewardDataRecoveryCreationService.MainDataToJsonObject(root);
        var data = SupportRewardDataRecoveryData.FromJson(record);
        // Checked before the first change is applied, as the caller uses the id to refuse a record
        // that was used before.
        if (!Guid.TryParse(data.Guid, out _))
        {
            throw new InvalidOperationException("SupportRewardDataRecoveryApplicationService.ApplyRecoveryData invalid Guid:" + data.Guid);
        }

        var (applied, ignored) = (0, 0);
        // Changes made through top must show in json, since the limits and the rebuild read json.
        var top = new JSONValue(json);
        foreach (var change in data.Changes)
        {
            if (change.ChangeType == SupportRewardDataRecoveryChangeType.Ignore)
            {
                ignored++;
                continue;
            }

            ApplyChange(top, change);
            applied++;
        }

        guid = data.Guid;
        Log.D("{0} changes applied, {1} changes ignored", applied, ignored);
        // The order matters: padding must stay until the last change has used its index, and the
        // limits must see the final values before the save is rebuilt.
        CleanUpArrays();
        limits.CheckLimits(json);
        return Rebuild(json);
    }

    private static MainData Rebuild(JSONObject json)
    {
        // The five constructor arguments are positional and follow the order of PartNames. A part
        // missing from the JSON becomes an empty byte array.
        var parts = SupportRewardDataRecoveryCreationService.PartNames
            .Select(name => Encoding.UTF8.GetBytes(json.GetValue(name)?.ToString() ?? "")).ToArray();
        var root = new MainData(parts[0], parts[1], parts[2], parts[3], parts[4]);
        root.DeserializeAll(allowInconsistentData: false);
        return root;
    }

    private static bool IsBlankReplace(SupportRewardDataRecoveryItem change) =>
        change.ChangeType == SupportRewardDataRecoveryChangeType.Replace && string.IsNullOrWhiteSpace(change.Value);

    /// <summary>Whether the change may make what it needs: otherwise a missing node is an error, or, for a removal, nothing to do.</summary>
    private static bool Creates(SupportRewardDataRecoveryItem change) => change.ChangeType is SupportRewardDataRecoveryChangeType.Add
        or SupportRewardDataRecoveryChangeType.Replace or SupportRewardDataRecoveryChangeType.ReplaceIfGreater;

    private static bool DoesNothingWhenMissing(SupportRewardDataRecoveryItem change) =>
        change.ChangeType == SupportRewardDataRecoveryChangeType.Remove || IsBlankReplace(change);

    /// <summary>
    /// A next step that reads as a whole number calls for an array: "0" gives an array, "Level" an
    /// object. The step is only peeked at, so the walk can still fetch it.
    /// </summary>
    private static JSONValue EmptyContainer(SupportRewardDataRecoveryPath path) =>
        int.TryParse(path.PeakNextStep(), NumberStyles.Integer, CultureInfo.InvariantCulture, out _) ? new JSONValue(new JSONArray()) : new JSONValue(new JSONObject());

    /// <summary>
    /// The new value has the change's own kind, so a target made from it passes the type comparison
    /// in ApplyChange.
    /// </summary>
    private static JSONValue EmptyValue(JSONValueType type) => type switch
    {
        JSONValueType.String => new JSONValue(""),
        JSONValueType.Number => new JSONValue(0.0),
        JSONValueType.Boolean => new JSONValue(false),
        JSONValueType.Object => new JSONValue(new JSONObject()),
        JSONValueType.Array => new JSONValue(new JSONArray()),
        _ => new JSONValue(JSONValueType.Null),
    };

    /// <summary>
    /// A sign is accepted, so "-1" parses; the callers check the range themselves.
    /// </summary>
    private static int Index(string step, SupportRewardDataRecoveryItem change) =>
        int.TryParse(step, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)
            ? index
            : throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Failed to parse index: {0}", change));

    private static InvalidOperationException Failure(string format, SupportRewardDataRecoveryItem change) =>
        new(string.Format(CultureInfo.InvariantCulture, format, change));

    private void CleanUpArrays()
    {
        foreach (var array in checkForCleanUp)
        {
            // Goes backwards, because a removal shifts the elements after it. Empty strings,
            // objects and arrays go, whether they were padding or there before; numbers, booleans
            // and nulls stay.
            for (var index = array.Length - 1; index >= 0; index--)
            {
                if (array[index] is { Type: JSONValueType.String, Str: null or "" } or { Type: JSONValueType.Object, Obj: null or { Count: 0 } }
                    or { Type: JSONValueType.Array, Array: null or { Length: 0 } })
                {
                    array.Remove(index);
                }
            }
        }
    }
}
