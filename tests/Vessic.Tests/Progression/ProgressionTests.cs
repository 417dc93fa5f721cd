/*
 * Checks long-term progress: experience and levels, the rank ladder and rating, match history,
 * quests, tutorials and the stored backend identity. The tests work on the Game, Config and
 * Services inherited from ManagerTest; where a figure depends on config or save data, the test
 * sets that first, then drives the manager and compares its state. Steps within a test build on
 * one another, so a later figure rests on the calls before it and they cannot be reordered freely.
 */
using Menu;
using Network;
using RedaRuzaRavi;
using UserData;
using Vessic.Scenes;
using static UserData.MatchResultType;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Vessic.Tests.Managers;

public sealed class ProgressionTests : ManagerTest
{
    [Fact]
    public void Experience_counts_towards_a_level_only_as_it_is_shown()
    {
        // Pins the cost of leaving level 1, so the figures below do not depend on the shipped
        // level table.
        Config.LevelData.levelList[1].ExpRequired = 100;
        var experience = Game.Experience;
        experience.AwardExperience(90);
        // Adds to the total at once but leaves Level and Experience alone: 90 shown plus 30
        // waiting makes 120.
        experience.AddExperienceToBeAnimated(30);
        Assert.Equal((1, 90, 120), (experience.Level, experience.Experience, experience.TotalExperience()));

        // 90 + 15 = 105 passes the 100 needed, so level 2 begins with the 5 left over. The award
        // also uses up 15 of the 30 waiting.
        experience.AwardExperience(15);
        Assert.Equal((2, 5), (experience.Level, experience.Experience));
        // The second 15 empties the offset. The total is still 120, now made of the 100 spent on
        // level 1 and the 20 shown, so animating the experience did not count it twice.
        experience.AwardExperience(15);
        Assert.Equal((20, 0, 120), (experience.Experience, experience.ExpOffset, experience.TotalExperience()));

        // Far more than the ladder can hold, to show that the level stops at MaxLevel.
        experience.AwardExperience(1_000_000);
        experience.BecomeCurrentGame();
        Assert.Equal(ExperienceManager.MaxLevel, experience.Level);
    }

    /// <remarks>The last level leads nowhere: its bar stands full with no count, not a count towards an unreachable figure.</remarks>
    [Theory]
    [InlineData(5, 350, "350 / 700 XP", 0.5f)]
    [InlineData(ExperienceManager.MaxLevel, 350, "", 1f)]
    public void The_level_header_counts_towards_the_next_level_and_stands_full_at_the_last(int level, int leftover, string count, float fill)
    {
        (Game.GameData.Player.CurrentLevel, Game.GameData.Player.LeftoverExperience) = (level, leftover);
        // Only the members that Init needs here are filled in. The sizes are chosen for easy sums:
        // a 400 wide background and a minimum fill of 20.
        var header = new PlayerLevelOverlayHeader
        {
            ExperienceLabel = Kit.Label(Theme.Caption),
            LevelLabel = Kit.Label(Theme.Caption),
            LevelInt = Kit.Label(Theme.Caption),
            LevelUpText = Kit.Label(Theme.Caption),
            BarBackgroundRT = Kit.Group().Size(400, 10),
            BarFillRT = Kit.Group().Size(20, 10),
            MinWidth = 20,
        };

        header.Init(level);

        // The minimum is added to the filled share, not taken as a lower bound: half full is 20 +
        // 200 = 220, and full is 420.
        Assert.Equal((count, 20 + (fill * 400)), (header.ExperienceLabel.Text, header.BarFillRT.Width));
    }

    [Fact]
    public void A_generated_ladder_places_points_and_keeps_part_of_them_over_a_reset()
    {
        // Each step between ranks is the previous step plus ScalingAdd, times ScalingMult: 100,
        // then (100 + 50) * 2 = 300, then 700, 1500 and 3100. Their running sums are the points
        // required.
        var ranks = Config.RankData;
        (ranks.Generation_NumRanks, ranks.Generation_BasePoints, ranks.Generation_ScalingAdd, ranks.Generation_ScalingMult) = (6, 100, 50, 2);
        ranks.GenerateRanks();
        ranks.ResetShelf = 3;
        Assert.Equal([0, 100, 400, 1100, 2600, 5700], ranks.rankList.Select(rank => rank.PointsRequired));
        // A total below zero falls in the first rank and one past the ladder in the last. A
        // threshold belongs to the rank it opens: 99 is rank 0, 100 is rank 1.
        Assert.Equal([0, 0, 1, 5], new[] { -5, 99, 100, 9999 }.Select(points => ranks.RankAtPointTotal(points).RankIndex));
        // 250 is 150 of the 300 points between 100 and 400, so 0.5. The last rank has nothing
        // after it and reports 1.
        Assert.Equal((0.5f, 1f), (ranks.PercentProgressToNextRank(250), ranks.PercentProgressToNextRank(5700)));
        // The indices run from -1 to 7, past both ends of the six ranks, so this also shows that
        // an index off the ladder gives false and does not throw.
        Assert.Equal([4], Enumerable.Range(-1, 9).Where(ranks.RankIsNewPackRank));

        var rating = Game.MatchmakingManager;
        rating.AwardMMR(500);
        rating.DoSeasonalReset();
        // 500 points lie in the rank that starts at 400, and 450 leaves half of the 100 above that
        // floor. The season peak restarts from the reduced rating, while the old peak moves to
        // last season and the all-time peak stays.
        Assert.Equal((450, 450, 500, 500), (rating.MMR, rating.ThisSeasonPeakMMR, rating.LastSeasonPeakMMR, rating.AllTimePeakMMR));
    }

    /// <summary>
    /// Even ratings move by 25 for a win. The other rows hold the limits: a tie changes nothing
    /// even against a far stronger opponent, a loss costs less at 999 than at 1000, a player with
    /// 10 points loses just those 10, and a lopsided pairing still pays 5 for a win and costs 40
    /// for a loss.
    /// </summary>
    [Theory]
    [InlineData(500, 500, PlayerWin, 25)]
    [InlineData(500, 2000, GameTie, 0)]
    [InlineData(999, 999, PlayerLose, -17)]
    [InlineData(1000, 1000, PlayerLose, -25)]
    [InlineData(10, 0, PlayerLose, -10)]
    [InlineData(3000, 0, PlayerWin, 5)]
    [InlineData(3000, 0, PlayerLose, -40)]
    public void The_rating_follows_its_curve_within_limits(int player, int opponent, MatchResultType result, int change) =>
        Assert.Equal(change, MMRCalculator.PointChange(player, opponent, result, Config.RankPoints));

    [Fact]
    public void The_history_keeps_the_newest_hundred_games_and_old_hole_records_merge()
    {
        var rating = Game.MatchmakingManager;
        // With no games on record there are no ties, yet the games since a win read 5 and not 0.
        Assert.Equal((0, 5), (rating.ConsecutiveTies(), rating.GamesSinceAWin()));
        for (var i = 0; i < 103; i++)
        {
            // Games 0 to 99 are wins and 100 to 102 are ties, so the three oldest wins must drop
            // out to leave a hundred.
            rating.InsertFakeVersusMatchDataForTest(new GameIdentifier { LevelId = $"Mossbend_{i}_1:4" }, i < 100 ? PlayerWin : GameTie, 4);
        }

        Assert.Equal((100, 3, 3), (rating.MatchmakingData.MatchHistory.Count, rating.ConsecutiveTies(), rating.GamesSinceAWin()));
        // Game 100 was followed by 101 and 102, hence 2. The hole is found without the _1:4 that
        // ends its stored level id.
        Assert.Equal(2, MatchmakingManager.GamesSinceHole(rating.MatchmakingData, "Mossbend_100"));

        rating.PerformanceOnHole("Mossbend_1").AddGame(1, 3, 0.9);
        rating.PerformanceOnHole("Mossbend_1").AddGame(0, 5, 0.9);
        // The newer loss weighs 1 and the older win 0.9, giving 0.9 / 1.9. The longer name
        // Mossbend_1_7 reads the record of Mossbend_1.
        Assert.Equal(0.9f / 1.9f, rating.WinPercentOnHole("Mossbend_1_7", weightedToRecentGames: true), 4);
        // Plants a record under a longer key. The new manager folds it into Mossbend_1: (3 + 5 +
        // 7) / 3 = 5 strokes over three games, leaving one record in the shared data.
        rating.MatchmakingData.HoleHistory["Mossbend_1_2"] = new() { AverageStrokes = 7, NumGames = 1 };
        Assert.Equal(5, new MatchmakingManager(Game, Config).AverageStrokesOnHole("Mossbend_1", weightedToRecentGames: false));
        Assert.Single(rating.MatchmakingData.HoleHistory);
    }

    [Fact]
    public async Task A_quest_gathers_progress_then_pays_and_starts_the_next()
    {
        var quests = Services.Resolve<QuestManager>();
        // Earned before any quest starts, so that the experience quest that follows has something
        // to find.
        Game.Experience.AwardExperience(9);
        quests.StartQuest(Config.Quests.Get("PlayThreeGames")!, notifyImmediately: true);
        // A report of another type must not move the active quest; the 2 asserted below comes from
        // the games alone.
        QuestManager.ReportProgress(QuestType.OpenPack);
        QuestManager.ReportProgress(QuestType.PlayModeGame, 2);
        Assert.Equal(2, quests.GetProgressOnQuest("PlayThreeGames"));
        // 2 + 2 would be 4, but progress stops at the three games the quest asks for.
        QuestManager.ReportProgress(QuestType.PlayModeGame, 2);
        Assert.Equal(3, quests.GetProgressOnQuest("PlayThreeGames"));

        await quests.CompleteQuest("PlayThreeGames");
        QuestManager.ReportProgress(QuestType.AccumulateExperience, 4);
        // -1 marks a quest that is no longer active. The next quest stands at 9, the experience
        // held before it began, and not at the 4 just reported.
        Assert.Equal((-1, 9), (quests.GetProgressOnQuest("PlayThreeGames"), quests.GetProgressOnQuest("ReachLevelTwo")));
        Assert.Equal("Quest Complete!", Assert.Single(Game.GameData.PendingRewardsData.UnconsumedRewardSets).Title);
    }

    [Fact]
    public void Tutorials_are_marked_and_reset_by_their_bands()
    {
        var tutorials = Game.TutorialSaveManager;
        tutorials.SetTutorialsDoneThru(Tutorial.CollectFirstQuestReward);
        Assert.Equal(Tutorial.FTUESignoff, tutorials.NextUnfinishedFTUETutorial);
        tutorials.SetAllTutorialsDone();
        // Counted while everything is marked, so the difference afterwards is the number of marks
        // the reset removed.
        var all = tutorials.SaveData.TutorialsSeen.Count;
        tutorials.ResetOneTimeTutorials();
        // The 17 cleared tutorials lie outside the first-time sequence, so there is still no
        // unfinished FTUE tutorial.
        Assert.Equal((17, Tutorial.NoFTUETutorial), (all - tutorials.SaveData.TutorialsSeen.Count, tutorials.NextUnfinishedFTUETutorial));
    }

    [Fact]
    public void The_backend_identity_swaps_with_its_alternative()
    {
        var (manager, data) = (Game.ClubhouseManager, Game.GameData.ClubhouseData);
        (data.LastAnonymousId, data.LastProfileId, data.AlternativeAnonymousId, data.AlternativeProfileId) = ("a", "p", "b", "q");
        // The current pair a and p changes places with b and q, and the new pair is also handed to
        // the backend wrapper.
        manager.SwapIds();
        Assert.Equal(("b", "q", "p"), (BcwInit.Bcw.GetStoredAnonymousId(), BcwInit.Bcw.GetStoredProfileId(), data.AlternativeProfileId));
        manager.ResetIds();
        // After the reset only the profile id is set. Loading must not pass on a profile id that
        // lacks its anonymous id.
        data.LastProfileId = "only half";
        manager.LoadIds();
        Assert.True(string.IsNullOrEmpty(BcwInit.Bcw.GetStoredProfileId()));
    }
}
