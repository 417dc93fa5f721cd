using System.Text.Json;

namespace Vessic.Services;

/// <summary>
/// The game's season rank ladder, read from its own configuration: the points from which each rank, counted from 1, is
/// reached. A player's points are the rating that they post to the rank board.
/// </summary>
internal sealed class SeasonRanks(ServerContext context)
{
    private const string LadderFile = "data/config/Ranks.json";

    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private int[] Thresholds => field ??= Read();

    /// <summary>The rank that the player's posted rating reaches; rank 1 without one.</summary>
    public int RankOf(string profile)
    {
        var rating = context.Database.Scalar<long>($"SELECT score FROM backend_scores WHERE board = 'player_rank' AND profile = {profile}");
        return Math.Max(1, Thresholds.Count(threshold => threshold <= rating));
    }

    private int[] Read()
    {
        var path = Path.Combine(context.Options.ContentFolder, LadderFile);
        var ladder = File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path), documentOptions: Lenient) as JsonObject : null;
        var points = (ladder?["rankList"] as JsonArray ?? []).Select(rank => (int?)rank?["PointsRequired"] ?? 0).ToArray();
        if (ladder?["ShowCumulative"]?.GetValue<bool>() != true)
        {
            for (var index = 1; index < points.Length; index++)
            {
                points[index] += points[index - 1];
            }
        }

        return points;
    }
}
