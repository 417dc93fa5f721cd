using GameUI;
using RedaRuzaRavi.Challenges;

namespace RedaRuzaRavi.GameBoard;

/// <summary>
/// One place on the solo board. With a board connection it opens that board's group; otherwise with challenge data it is a
/// challenge, whose pack is the reward; otherwise with a pack it is a reward to claim.
/// </summary>
public class Tile : DataAsset
{
    public TileType? Type;
    public string DisplayName = "";
    public string GoalDescription = "";
    public TileDifficulty Difficulty;
    public bool Repeatable;
    public ChallengeData? ChallengeData;
    public bool StartsUnlocked;
    public CardPack? PackPrize;
    public Board? BoardConnection;
    public bool UnlockTop = true;
    public bool UnlockBottom = true;
    public bool UnlockLeft = true;
    public bool UnlockRight = true;

    public bool IsClaimTile => BoardConnection is null && ChallengeData is null && PackPrize is not null;

    public string FormattedGoalDescription => Units.WriteLengths(GoalDescription
        .Replace("<keyword>", "<style=action>", StringComparison.Ordinal)
        .Replace("</keyword>", "</style>", StringComparison.Ordinal)
        .Replace("{OnLocationName}", LocationName, StringComparison.Ordinal));

    /// <summary>Where the challenge is played: on one hole, across a whole course, or across a run of holes.</summary>
    public string LocationName
    {
        get
        {
            if (ChallengeData?.Locations is not [var first, ..] locations)
            {
                return "";
            }

            Course? course = first.Hole.Course;
            if (locations.Count == 1)
            {
                return "on " + first.Hole.DisplayName;
            }

            if (course is not null && locations.Count == course.Holes.Length && locations.TrueForAll(each => each.Hole.Course == course))
            {
                return $"across all {locations.Count} {course.DisplayName} holes";
            }

            return $"across {first.Hole.DisplayName}-{locations[^1].Hole.HoleIndex + 1}";
        }
    }
}
