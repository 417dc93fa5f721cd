/*
 * Carries one change of a recovery record into the save's JSON tree. The first ApplyChange goes
 * down through containers with Descend until one step is left, Target finds or makes the value
 * there, and the second ApplyChange alters or removes it. Descend and Target return null when a
 * missing node leaves nothing to do, and throw when the change may not create it. The walk
 * advances the cursor kept in the change's RecoveryPath.
 */
using System.Globalization;
using Trellon.Util;

namespace Notifications;

public sealed partial class SupportRewardDataRecoveryApplicationService
{
    /// <summary>Walks the change's path from the top of the save's JSON form, making what is missing when the change may.</summary>
    private void ApplyChange(JSONValue top, SupportRewardDataRecoveryItem change)
    {
        var path = change.RecoveryPath;
        var node = top;
        while (!path.OnLastStep())
        {
            var step = path.FetchNextStep();
            if (node.Type switch
            {
                JSONValueType.Object => Descend(node.Obj!, step, path, change),
                JSONValueType.Array => Descend(node.Array!, step, path, change),
                _ => throw Failure("Failed to apply change: {0}", change),
            } is not { } next)
            {
                return;
            }

            node = next;
        }

        // The last step is only looked at here; the cursor moves past it in the second
        // ApplyChange, after the special cases.
        var last = path.PeakNextStep();
        var target = node.Type switch
        {
            JSONValueType.Object => Target(node.Obj!, last, change),
            JSONValueType.Array => Target(node.Array!, last, change),
            _ => throw Failure("Failed to apply change: {0}", change),
        };
        if (target is not null)
        {
            ApplyChange(node, target, change, last);
        }
    }

    private static JSONValue? Descend(JSONObject node, string step, SupportRewardDataRecoveryPath path, SupportRewardDataRecoveryItem change)
    {
        if (node.GetValue(step) is { } present)
        {
            return present;
        }

        // Where a parent is missing, the target is missing too, so a removal or blank Replace ends
        // here without error.
        if (DoesNothingWhenMissing(change))
        {
            return null;
        }

        if (!Creates(change))
        {
            throw Failure("Unable to apply change to missing object: {0}", change);
        }

        // The cursor already stands past this step, so the step after it decides the kind: for the
        // steps "Clubs", "0" a missing "Clubs" becomes an array.
        node.Add(step, EmptyContainer(path));
        return node.GetValue(step);
    }

    private static JSONValue? Descend(JSONArray node, string step, SupportRewardDataRecoveryPath path, SupportRewardDataRecoveryItem change)
    {
        var index = Index(step, change);
        if (index >= 0 && index < node.Length)
        {
            return node[index];
        }

        if (DoesNothingWhenMissing(change))
        {
            return null;
        }

        if (!Creates(change) || index < 0)
        {
            throw Failure("Unable to apply change to missing array element: {0}", change);
        }

        // Fills the gap up to the index: with length 1 and index 3, three containers are added and
        // the last is returned.
        while (node.Length <= index)
        {
            node.Add(EmptyContainer(path));
        }

        return node[index];
    }

    private static JSONValue? Target(JSONObject node, string step, SupportRewardDataRecoveryItem change)
    {
        if (node.GetValue(step) is { } present)
        {
            return present;
        }

        if (DoesNothingWhenMissing(change))
        {
            return null;
        }

        if (!Creates(change))
        {
            throw Failure("Unable to find missing value from object to change: {0}", change);
        }

        node.Add(step, EmptyValue(change.ValueType));
        return node.GetValue(step);
    }

    private JSONValue? Target(JSONArray node, string step, SupportRewardDataRecoveryItem change)
    {
        var index = Index(step, change);
        if (index >= 0 && index < node.Length)
        {
            return node[index];
        }

        if (DoesNothingWhenMissing(change))
        {
            return null;
        }

        if (index < 0 || !Creates(change))
        {
            throw Failure("Unable to apply change to missing array element: {0}", change);
        }

        // Add appends, however far the index lies beyond the end: index 7 in an array of length 2
        // makes element 2, so no padding is needed.
        if (change.ChangeType == SupportRewardDataRecoveryChangeType.Add)
        {
            node.Add(EmptyValue(change.ValueType));
            return node[node.Length - 1];
        }

        // Other creating changes need the exact index, so the slots before it are padded. The
        // array is noted for CleanUpArrays, which must wait for the last change, as removing
        // padding sooner would shift the indexes that later changes use.
        while (node.Length <= index)
        {
            node.Add(EmptyValue(change.ValueType));
        }

        checkForCleanUp.Add(node);
        return node[index];
    }

    private void ApplyChange(JSONValue parent, JSONValue target, SupportRewardDataRecoveryItem change, string last)
    {
        // A change that the special cases report as handled skips the type comparison and the
        // general handling below.
        if (specialCaseCheck.ApplySpecialCases(parent, target, change))
        {
            return;
        }

        // A removal needs no value, so its kind may be Null and is not compared with the target's.
        if (change.ChangeType != SupportRewardDataRecoveryChangeType.Remove && target.Type != change.ValueType)
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "target type and change type do not match: {0} - {1}", target.Type, change));
        }

        change.RecoveryPath.FetchNextStep();
        switch (change.ChangeType)
        {
            case SupportRewardDataRecoveryChangeType.Remove:
                Remove(parent, last);
                break;
            case SupportRewardDataRecoveryChangeType.Ignore:
                throw new ArgumentOutOfRangeException(nameof(change), string.Format(CultureInfo.InvariantCulture, "Unexpected type: {0} - {1}", target.Type, change));
            default:
                SupportRewardDataRecoveryValues.Change(target, change);
                break;
        }
    }

    private static void Remove(JSONValue parent, string last)
    {
        if (parent.Obj is { } holder)
        {
            holder.Remove(last);
        }
        else
        {
            // The parse cannot fail here, because Target has already read the same text through
            // Index.
            parent.Array!.Remove(int.Parse(last, NumberStyles.Integer, CultureInfo.InvariantCulture));
        }
    }
}
