/*
 * Guards the JSON form of a recovered save against a few numbers that are too high. The
 * constructor fills a table from dotted path to a function giving the limit; CheckLimits goes
 * through that table, fetches each node with Find and throws at the first excess. It alters
 * nothing in the save, so it is of use only after the changes are applied.
 */
using System.Globalization;
using RedaRuzaRavi;
using Trellon.Util;

namespace Notifications;

/// <summary>The highest values that a recovered save may hold where a mistake would matter most.</summary>
public sealed class SupportRewardDataRecoveryApplicationLimits
{
    /// <summary>
    /// An excess below this passes, so rounding in a double raises no error: 9.000001 passes a
    /// limit of 9, while 9.5 does not.
    /// </summary>
    private const double Tolerance = 0.00001;

    private readonly VideDizora videDizora;
    /// <summary>
    /// Limits are functions, so the ranking limit is worked out during the check and not at
    /// construction.
    /// </summary>
    private readonly Dictionary<string, Func<VideDizora, double>> limits = [];

    public SupportRewardDataRecoveryApplicationLimits(VideDizora videDizora)
    {
        this.videDizora = videDizora;
        limits["GameBytes.Player.CurrentLevel"] = _ => 9;
        limits["GameBytes.Matchmaking.MMR"] = data => data.RankData.GetPointsForRank(data.RankData.NumRanks);
        foreach (var club in videDizora.Inventory.OfType<ClubItem>())
        {
            // Setting through the indexer lets a club ID that occurs twice overwrite its entry,
            // where Add would throw.
            limits[string.Format(CultureInfo.InvariantCulture, "{0}.{1}.inventoryEarned.{2}", "GameBytes", "Inventory", club.ID)] = _ => 12;
        }
    }

    /// <summary>Raises an error at the first value above its limit. A path that the save lacks is passed over.</summary>
    public void CheckLimits(JSONObject save)
    {
        foreach (var (path, limitOf) in limits)
        {
            if (Find(save, path) is not { } node)
            {
                continue;
            }

            var limit = limitOf(videDizora);
            if (node.Type != JSONValueType.Number)
            {
                throw new InvalidOperationException(Describe("Unexpected node type for limit: ({0}:{1}, {2}:{3}, {4}:{5})", path, "limitValue", limit, "Type", node.Type));
            }

            var value = double.Parse(node.ToString(), NumberStyles.Float, CultureInfo.InvariantCulture);
            if (value > limit && value - limit >= Tolerance)
            {
                throw new InvalidOperationException(Describe("Value exceeds expected limit: ({0}:{1}, {2}:{3}, {4}:{5})", path, "limitValue", limit, "value", value));
            }
        }
    }

    /// <summary>
    /// Follows the path from the top of the save. A missing key, or an array step that is no number
    /// or out of range, gives null; a step into a plain value, such as a number, throws.
    /// </summary>
    private static JSONValue? Find(JSONObject save, string path)
    {
        JSONValue node = new(save);
        foreach (var step in path.Split(SupportRewardDataRecoveryPath.Delimiter))
        {
            JSONValue? next = node.Type switch
            {
                JSONValueType.Object => node.Obj!.GetValue(step),
                JSONValueType.Array => int.TryParse(step, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)
                    && index >= 0 && index < node.Array!.Length ? node.Array[index] : null,
                _ => throw new InvalidOperationException(Describe("Unexpected node type for path step: ({0}:{1}, {2}:{3}, {4}:{5})", path, "step", step, "Type", node.Type)),
            };
            if (next is null)
            {
                return null;
            }

            node = next;
        }

        return node;
    }

    private static string Describe(string format, string path, string secondName, object second, string thirdName, object third) =>
        string.Format(CultureInfo.InvariantCulture, format, "path", path, secondName, second, thirdName, third);
}
