using RedaRuzaRavi;
using UserData;
using static RedaRuzaRavi.ClubType.BroadClubCategory;

namespace Vessic.Tools;

/// <summary>A made-up player: a skill, and a save whose level, rating and bag go together.</summary>
public sealed class Entrant
{
    private static readonly ClubType.BroadClubCategory[][] Slots = [[Driver], [Wood, Hybrid], [Iron], [Wedge], [Putter]];

    private readonly RandomSource random;

    public Entrant(Skill skill, int level, int rating, int seed)
    {
        (Skill, random) = (skill, new RandomSource(seed));
        Save = new DrivingRange().NewGame();
        Save.GameData.Player.CurrentLevel = level;
        Save.MatchmakingManager.MatchmakingData.MMR = rating;
        Clubs = level == 1 ? [.. VideDizora.Instance.TutorialData.StarterClubs] : [.. Slots.Select(kinds => PickClub(kinds, level))];
        foreach (var club in Clubs)
        {
            Save.Inventory.AwardInGame(club.ID, ClubLevel(club, level));
        }
    }

    public Skill Skill { get; }

    public SaveGame Save { get; }

    public ClubItem[] Clubs { get; }

    /// <summary>Plays the hole in a wind drawn as the game would draw it for this player.</summary>
    public DetachedRound Play(PracticeHole hole)
    {
        // The wind and some abilities draw on the shared generator.
        Rng.Seed(random.Range(0, int.MaxValue));
        var rank = Save.MatchmakingManager.ActualCurrentRank.RankIndex;
        var (speed, direction) = hole.Hole.Course.CourseConditions!.GetRandomWindValues(Save.Experience.Level, rank);
        var wind = DataAsset.Create<CourseConditions>();

        // A recording in no wind at all would be given one when it is replayed.
        wind.SetWindSpeed(Maths.Max(speed, 0.1f), direction);
        var round = new DetachedRound(hole, Save, Clubs, wind);
        new ComputerGolfer(Skill, hole.Chart, random.Range(0, int.MaxValue)).PlayOut(round);
        return round;
    }

    /// <summary>Rare clubs are met less often than common ones, though far more often than in packs: players keep them.</summary>
    private ClubItem PickClub(ClubType.BroadClubCategory[] kinds, int level) =>
        VideDizora.Instance.Inventory.GetItems<ClubItem>()
            .Where(club => kinds.Contains(club.ClubType.ClubCategory) && club.PlayerUnlockLevel <= level)
            .MaxBy(club => Maths.Log(1 - random.Value) / Maths.Pow(club.Rarity.Value, 0.3f))!;

    private int ClubLevel(ClubItem club, int level)
    {
        var lag = club.Rarity.HighValue ? 2 : club.Rarity.Name == Rarity.CommonRarityName ? 0 : 1;
        return level == 1 ? 1 : Math.Max(level - lag + random.Range(-1, 1), 1);
    }
}
