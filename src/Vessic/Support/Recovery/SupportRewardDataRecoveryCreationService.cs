/*
 * Turns the difference between two saves into a list of changes. CreateRecoveryData converts both
 * saves to JSON and starts a Comparison, whose methods call one another down the two trees:
 * Objects matches keys, Values chooses the handling by the kinds on both sides, and Numbers and
 * Arrays deal with theirs. The special cases are asked about paths that differ: null leaves the
 * default change type, Ignore normally drops the difference, and another type replaces the
 * default. Changes gather in one record shared by the whole walk.
 */
using System.Globalization;
using System.Text;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;

namespace Notifications;

/// <summary>
/// Makes a recovery record from two states of a save, the earlier one first: what changed between them becomes the
/// record's changes. Numbers become increases and decreases, unless a special case says otherwise.
/// </summary>
public sealed class SupportRewardDataRecoveryCreationService(VideDizora videDizora)
{
    /// <summary>
    /// The order is shared with the parts array in MainDataToJsonObject and the constructor call in
    /// Rebuild; moving a name here alone would put bytes under the wrong key. The names are also
    /// the first step of the paths recorded here.
    /// </summary>
    public static readonly string[] PartNames = ["IdentityBytes", "MetaBytes", "GameBytes", "TransactionBytes", "PreferencesBytes"];

    private readonly SupportRewardDataRecoverySpecialCase specialCase = new(videDizora);

    /// <summary>The save root as one JSON object, a key for each of its parts.</summary>
    public static JSONObject MainDataToJsonObject(MainData root)
    {
        byte[][] parts = [root.IdentityBytes, root.MetaBytes, root.GameBytes, root.TransactionBytes, root.PreferencesBytes];
        var json = new JSONObject();
        for (var index = 0; index < PartNames.Length; index++)
        {
            // Decoding and parsing build new nodes, so later edits to the JSON do not reach the
            // byte arrays of root.
            json.Add(PartNames[index], new JSONValue(JSONObject.Parse(Encoding.UTF8.GetString(parts[index]))));
        }

        return json;
    }

    public static string JSONValueToDebugString(JSONValue value) =>
        string.Format(CultureInfo.InvariantCulture, "{0}:{1}, ", "Type", value.Type)
        + string.Format(CultureInfo.InvariantCulture, "{0}:{1}, ", "NumberType", value.NumberType)
        + string.Format(CultureInfo.InvariantCulture, "{0}:({1})", "ToString", value.ToString());

    /// <returns>The record, pretty-printed.</returns>
    public string CreateRecoveryData(MainData earlier, MainData later)
    {
        var record = new SupportRewardDataRecoveryData();
        new Comparison(record, specialCase).Objects(MainDataToJsonObject(earlier), MainDataToJsonObject(later), new SupportRewardDataRecoveryPath(""));
        Log.D("{0} changes found", record.Changes.Count);
        return record.ToJson(prettyPrint: true);
    }

    /// <summary>One walk over two JSON trees, adding a change for each difference.</summary>
    private sealed class Comparison(SupportRewardDataRecoveryData record, SupportRewardDataRecoverySpecialCase specialCase)
    {
        public void Objects(JSONObject earlier, JSONObject later, SupportRewardDataRecoveryPath path)
        {
            // Equal text spares a walk through the subtree. Objects that differ only in key order
            // go on, but their values then compare equal and nothing is recorded.
            if (earlier.ToString() == later.ToString())
            {
                return;
            }

            // Starts with all earlier keys; those met in the later object are struck off, so what
            // remains was removed.
            var left = earlier.Select(pair => pair.Key).ToList();
            foreach (var (key, value) in later)
            {
                left.Remove(key);
                var at = path.Copy().AddStep(key);
                if (earlier.GetValue(key) is { } before)
                {
                    if (before.ToString() != value.ToString())
                    {
                        Values(before, value, at);
                    }
                }
                else if (specialCase.ConsiderThis(at) is var special and not SupportRewardDataRecoveryChangeType.Ignore)
                {
                    record.AddItem(at.ToString(), special ?? SupportRewardDataRecoveryChangeType.Add, value);
                }
            }

            foreach (var key in left)
            {
                var at = path.Copy().AddStep(key);
                if (specialCase.ConsiderThis(at) is var special and not SupportRewardDataRecoveryChangeType.Ignore)
                {
                    // A removed key has no later value to take a kind from, so the earlier value's
                    // kind is noted.
                    record.AddItem(at.ToString(), special ?? SupportRewardDataRecoveryChangeType.Remove, null, earlier.GetValue(key)!.Type);
                }
            }
        }

        private void Values(JSONValue earlier, JSONValue later, SupportRewardDataRecoveryPath path)
        {
            var special = specialCase.ConsiderThis(path);
            if (earlier.ToString() == later.ToString() || special == SupportRewardDataRecoveryChangeType.Ignore)
            {
                return;
            }

            // Serves the cases that record a whole value. Numbers asks the special cases itself,
            // since its default is a distance and not a Replace.
            var type = special ?? SupportRewardDataRecoveryChangeType.Replace;
            var dotted = path.ToString();
            switch (earlier.Type, later.Type)
            {
                case (JSONValueType.String, JSONValueType.String or JSONValueType.Null):
                case (JSONValueType.Null, _):
                case (JSONValueType.Boolean, JSONValueType.Boolean):
                    record.AddItem(dotted, type, later);
                    break;
                case (JSONValueType.Number, JSONValueType.Number):
                    Numbers(earlier, later, path);
                    break;
                case (JSONValueType.Object, JSONValueType.Object):
                    Objects(earlier.Obj!, later.Obj!, path);
                    break;
                case (JSONValueType.Array, JSONValueType.Array):
                    Arrays(earlier.Array!, later.Array!, path);
                    break;
                case (JSONValueType.Object or JSONValueType.Array, JSONValueType.Null):
                    record.AddItem(dotted, type, null, earlier.Type);
                    break;
                // Other pairs, such as a number that became a string, are refused; the exception
                // ends the whole creation, so no partial record comes out.
                default:
                    throw new ArgumentException("Value types do not match! \noriginal:(" + JSONValueToDebugString(earlier) + "), \ncurrent:(" + JSONValueToDebugString(later) + ")");
            }
        }

        private void Numbers(JSONValue earlier, JSONValue later, SupportRewardDataRecoveryPath path)
        {
            if (earlier.ToString() == later.ToString() || specialCase.ConsiderThis(path) is var special && special == SupportRewardDataRecoveryChangeType.Ignore)
            {
                return;
            }

            // A special type records the new number itself: 5 to 8 under ReplaceIfGreater gives
            // "8", while the default gives Add with "3".
            if (special is { } type)
            {
                record.AddItem(path.ToString(), type, later.ToString(), JSONValueType.Number);
                return;
            }

            var (distance, rose) = Difference(earlier, later);
            record.AddItem(path.ToString(), rose ? SupportRewardDataRecoveryChangeType.Add : SupportRewardDataRecoveryChangeType.Subtract, distance, JSONValueType.Number);
        }

        /// <summary>
        /// The distance is text without a sign, and Rose carries the direction: 8 to 5 gives "3"
        /// and false, recorded as Subtract. Whole numbers are kept out of double arithmetic, which
        /// would round large ones.
        /// </summary>
        private static (string Distance, bool Rose) Difference(JSONValue earlier, JSONValue later)
        {
            if (earlier.NumberType == JSONNumberType.Double || later.NumberType == JSONNumberType.Double)
            {
                return (Math.Abs(later.Number - earlier.Number).ToString(CultureInfo.InvariantCulture), later.Number > earlier.Number);
            }

            if (earlier.NumberType == JSONNumberType.Long || later.NumberType == JSONNumberType.Long)
            {
                var (from, to) = (AsLong(earlier), AsLong(later));
                // The distance between two longs can exceed the range of long. With unchecked
                // arithmetic the cast still gets it right: from long.MinValue to 0 the subtraction
                // wraps to long.MinValue, which as ulong is 9223372036854775808.
                var distance = from >= to ? (ulong)(from - to) : (ulong)(to - from);
                return (distance.ToString(CultureInfo.InvariantCulture), from < to);
            }

            // Neither number is a double or a long here. The smaller is taken from the larger
            // because unsigned subtraction would wrap: 3 - 5 gives 18446744073709551614.
            var (low, high) = (earlier.ULongNumber, later.ULongNumber);
            return ((low >= high ? low - high : high - low).ToString(CultureInfo.InvariantCulture), low < high);
        }

        private static long AsLong(JSONValue number) => number.NumberType == JSONNumberType.ULong ? (long)number.ULongNumber : number.LongNumber;

        /// <summary>
        /// Elements are matched by position, not by content. From [1,2] to [0,1,2], with no special
        /// case, this records Subtract 1 at index 0, Subtract 1 at index 1 and Add 2 at index 2.
        /// </summary>
        private void Arrays(JSONArray earlier, JSONArray later, SupportRewardDataRecoveryPath path)
        {
            if (earlier.ToString() == later.ToString() || specialCase.ConsiderThis(path) is var special && special == SupportRewardDataRecoveryChangeType.Ignore)
            {
                return;
            }

            for (var index = 0; index < later.Length; index++)
            {
                var at = path.Copy().AddStep(index.ToString(CultureInfo.InvariantCulture));
                if (index < earlier.Length)
                {
                    Values(earlier[index], later[index], at);
                }
                else
                {
                    // Added elements take the special type of the array's path, not of their own.
                    record.AddItem(at.ToString(), special ?? SupportRewardDataRecoveryChangeType.Add, later[index]);
                }
            }

            if (earlier.Length > later.Length)
            {
                // Removals all name the same index, the later length, because each one shifts the
                // rest down: from 5 elements to 3, index 3 is removed twice. Rising indexes would
                // skip elements.
                var at = path.Copy().AddStep(later.Length.ToString(CultureInfo.InvariantCulture));
                var removal = specialCase.ConsiderThis(at) ?? SupportRewardDataRecoveryChangeType.Remove;
                for (var index = later.Length; index < earlier.Length; index++)
                {
                    record.AddItem(at.ToString(), removal, null, earlier[index].Type);
                }
            }
        }
    }
}
