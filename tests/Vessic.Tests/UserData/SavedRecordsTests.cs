/*
 * Guards the stored form of the game's records: their member order, a full round trip, and the
 * loading of data that is old, damaged or refers to missing items. Most tests fill device.Game,
 * save it and launch again, which reads the save into a new game. FillRecords supplies one sample
 * of many kinds of record for the tests that need a well-filled save. The launch in the
 * constructor gives each test a game to start from.
 */
using System.Text.RegularExpressions;
using Ads;
using Cards;
using GamePlay;
using Network;
using RedaRuzaRavi;
using Tournaments;
using Trellon.Saving;
using Trellon.Util;
using UserData;
using static UserData.RewardData;

namespace Vessic.Tests.Saving;

public sealed partial class SavedRecordsTests : IDisposable
{
    private readonly Device device = new();

    public SavedRecordsTests() => device.Launch();

    /// <summary>
    /// Looks up the current game on each use, so after a launch it refers to the loaded data and no
    /// longer to the data that was filled in.
    /// </summary>
    private GameData Data => device.Game.GameData;

    public void Dispose() => device.Dispose();

    [Fact]
    public void TheGameDataKeepsItsMemberOrderAndStartsTrivialWhereItShould()
    {
        // The list is compared in full and in order, so adding, moving or renaming a member of
        // GameData fails here until the list is changed with it.
        Assert.Equal(
            "Player Schedule Hands SinglePlayer Matchmaking HomeScreenTileData PendingRewardsData ClubhouseData PackSlotData Statistics "
            + "TutorialSaveData ClubData StoreFrontData SupportData QuestData AnnouncementData InfiniteStackProgress Beta Environment "
            + "ReplayData TournamentSaveData AdPendingData PartialGamePlayData CardPackHistoryData UploadHistoryData DuelsSaveData "
            + "SaveID Expirables Inventory Currency Events",
            string.Join(' ', ReflectionSerializer.SerializeToDictionary(new GameData()).Keys));
        Assert.False(new GameData().DiffersFrom(new GameData()));
        Assert.All<ReflectionSerializable>(
            [new PlayerData(), new HandData(), new MatchmakingData(), new ScheduleData(), new ClubhouseSaveData(), new PackSlotData()],
            record => Assert.False(record.HasNontrivialData()));
    }

    /// <summary>Members are saved in the order of their metadata tokens, which a type split over files would leave to the compiler.</summary>
    [Fact]
    public void NoSavedRecordIsPartial()
    {
        var source = Path.GetFullPath(Path.Combine(Folders.Content, "..", "src"));
        var records = new[] { typeof(ReflectionSerializable), typeof(GameData) }.Select(type => type.Assembly)
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsAssignableTo(typeof(ReflectionSerializable)))
            .Select(type => type.Name.Split('`')[0])
            .ToHashSet();
        // Goes by the simple name, so a partial type that merely shares its name with a saved
        // record is reported as well.
        var partials = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => PartialType().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups[1].Value)
            .ToList();

        // These two checks keep the test from passing on nothing: they fail if the reflection
        // finds no records or the search reads no source.
        Assert.Contains(nameof(GameData), records);
        Assert.Contains("SaveManager", partials);
        Assert.Equal([], partials.Where(records.Contains));
    }

    [Fact]
    public void EveryKindOfRecordComesBackAsItWasSaved()
    {
        FillRecords();
        // Kept before the launch, because Data gives the loaded game afterwards and the comparison
        // would be of one object with itself.
        var saved = Data;
        device.Manager.SaveData();
        device.Launch();

        Assert.Equal(ReflectionSerializer.SerializeToJSON(saved), ReflectionSerializer.SerializeToJSON(Data));
        // The two ways to serialise, through a dictionary and straight to JSON, must give the same
        // text.
        Assert.Equal(ReflectionSerializer.SerializeToDictionary(saved).ToJson(), ReflectionSerializer.SerializeToJSON(saved));
        Assert.False(Data.DiffersFrom(saved));
        Assert.Equal(TimeSpan.FromMinutes(90), Data.PackSlotData.Slots[1].TimeSpentBoosted);
        Assert.Equal(77, Data.AdPendingData.FindPendingData<PendingReward>()!.Reward.RandomSeed);
        Assert.Equal(DuelState.DuelSent, Data.DuelsSaveData.Duels["d"].State);
        Assert.Equal("@x > 1", Data.TournamentSaveData.CompletedTournaments["t"].TournamentSettingsData.Conditions.Expr);
    }

    [Fact]
    public void ItemsThatHaveLeftTheCatalogueCostOnlyTheirOwnRecords()
    {
        FillRecords();
        device.SaveWins(12);
        // Leaves Wedge alone in the catalogue, so the records that refer to Driver and Silver can
        // no longer be resolved on the next launch.
        device.UseCatalogue("Wedge");
        device.Launch();

        Assert.Equal(12, device.Wins);
        Assert.Equal(["Wedge"], Data.ClubData.GetRecordDict().Keys);
        // The missing club leaves an empty slot, and the wedge stays in the second one instead of
        // moving up.
        Assert.Equal([null, "Wedge", null, null, null], Data.Hands.Hands[0].Clubs.Select(club => club?.ID));
        Assert.Equal(0, Data.PackSlotData.GetTakenPackSlotCount());
    }

    /// <summary>
    /// Three repairs are checked at once: a tournament entry stuck in submission becomes an error,
    /// missing pack slots are added again, and an account stored in the old single fields moves to
    /// the IDs kept by provider.
    /// </summary>
    [Fact]
    public void LoadingRepairsWhatOlderOrInterruptedRunsLeft()
    {
        Data.TournamentSaveData.Tournaments["t"] = new() { EntryStatus = TournamentEntryStatus.Submitting };
        // Removes slots 1 and 2 from the middle, so the repair has to fill a gap and cannot just
        // append: the indices must read 0, 1, 2, 3 again.
        Data.PackSlotData.Slots.RemoveRange(1, 2);
        device.Game.Identity.Provider = "legacy";
        device.Game.Identity.ID = "42";
        device.Manager.SaveData();
        device.Launch();

        Assert.Equal(TournamentEntryStatus.ErrorSubmitting, Data.TournamentSaveData.Tournaments["t"].EntryStatus);
        Assert.Equal([0, 1, 2, 3], Data.PackSlotData.Slots.Select(slot => slot.SlotIndex));
        Assert.Equal(("42", null), (device.Game.Identity.GetID("legacy"), device.Game.Identity.Provider));
    }

    [Fact]
    public void PacksQueuedByOldVersionsBecomeSeededRewards()
    {
        var pending = ReflectionDeserializer.DeserializeFromJSON<PendingRewardsData>(
            """{"TieCount":0,"RewardsFromRecentPack":[],"UnawardedCardPacks":["Silver","Gone"]}""");

        // "Gone" is not in the catalogue. It still becomes a reward, but one without an item, so
        // the number of queued packs stays the same.
        Assert.Equal(["Silver", null], pending.UnawardedCardPackData.Select(reward => reward.InventoryItemID));
        Assert.All(pending.UnawardedCardPackData, reward => Assert.NotEqual(0, reward.RandomSeed));
        // The old member is read but not written again. Otherwise the next load would convert the
        // same packs a second time.
        Assert.DoesNotContain("UnawardedCardPacks", ReflectionSerializer.SerializeToJSON(pending));
    }

    [Fact]
    public void RewardsAreCreditedAndAlwaysComplete()
    {
        // The balance is taken before the rewards, as a new game need not start at zero.
        var (completions, basic) = (0, device.Game.Currency.Basic.Balance);
        var silver = device.Item<CardPack>("Silver");
        RewardData[] rewards =
        [
            new(RewardType.Basic, 100, "Test"), new(RewardType.TieTokens, 25, "Test"), new(RewardType.Inventory, 0, "Test", silver),
            new() { Type = RewardType.Inventory, Amount = 2, InventoryItemRef = "Tokens/Ticket" },
        ];

        Array.ForEach(rewards, reward => reward.AwardToPlayer(device.Game, completion: () => completions++));
        // Given without a completion callback, so it does not count among the completions. Its
        // seed of 77 is passed on to both packs.
        new RewardData(RewardType.Inventory, 2, "Test", silver, NoLevelOverride, 77).AwardToPlayer(device.Game);

        Assert.Equal(rewards.Length, completions);
        Assert.Equal(basic + 100, device.Game.Currency.Basic.Balance);
        Assert.Equal((18, 2), (Data.PendingRewardsData.TieCount, device.Game.Inventory.Item("Ticket")));
        // Two entries in all: the silver reward with amount 0 completed but queued no pack.
        Assert.Equal([77, 77], Data.PendingRewardsData.UnawardedCardPackData.Select(reward => reward.RandomSeed));
    }

    /// <summary>
    /// The optional second keyword covers "partial record struct Name" and "partial record class
    /// Name", where the word after record is not yet the name.
    /// </summary>
    [GeneratedRegex(@"\bpartial\s+(?:class|struct|record)\s+(?:class\s+|struct\s+)?(\w+)")]
    private static partial Regex PartialType();

    /// <summary>
    /// The items named here must be in the catalogue when this runs. Several values are hard to
    /// store exactly: 10 / 3.0 has no finite decimal form, ulong.MaxValue does not fit a signed
    /// number, and "Zoë" is not plain ASCII.
    /// </summary>
    private void FillRecords()
    {
        var (driver, wedge, pack) = (device.Item<ClubItem>("Driver"), device.Item<ClubItem>("Wedge"), device.Item<CardPack>("Silver"));
        var game = new GameIdentifier("game", "user", null, "Mossbend_2:4", "2024-01-01T00:00:00Z", 1, 9);
        var reward = new RewardData(RewardType.Inventory, 1, "Test", pack, 3, 77);
        var golfer = new ReplayUser { GameId = game, Name = "Zoë", Path = [new Vec3(0.1f, 2, 3)] };
        var replay = new ReplayInfo { LevelId = "Mossbend_2", Player = golfer };
        Data.Hands.Hands[0].Clubs = [driver, wedge, null, null, null];
        Data.ClubData.AddRecord(driver);
        Data.ClubData.AddRecord(wedge);
        Data.PackSlotData.Slots[1] =
            new() { State = PackSlot.SlotState.Counting, Pack = pack, TimeSpentBoosted = TimeSpan.FromMinutes(90) };
        Data.Matchmaking.MatchHistory.Add(new(game, 1, 3.7f));
        Data.Matchmaking.HoleHistory["Mossbend_2"] = new() { AverageStrokes = 10 / 3.0, NumGames = 3 };
        Data.ReplayData.SaveReplay(replay, 3);
        Data.UploadHistoryData.RecordGame(game, null, MatchResultType.PlayerLose);
        Data.PartialGamePlayData.PartialDatas.Add(new() { Id = "p", ClubHand = ["Driver"], OpponentGames = [game] });
        Data.PendingRewardsData.SetUnfinishedGame(-12, "url", GameType.Versus);
        Data.PendingRewardsData.UnconsumedRewardSets.Add(new("Well done", [reward], default, [new() { Title = "Bonus", Reward = reward }]));
        // The three calls use different overloads, so pending ads of different kinds end up side
        // by side in one list and must come back as the right type.
        Data.AdPendingData.AddPendingData("Boost");
        Data.AdPendingData.AddPendingData(upgrade: true);
        Data.AdPendingData.AddPendingData(reward, 2, Clock.UtcNow);
        Data.DuelsSaveData.Duels["d"] = new() { State = DuelState.DuelSent, ReplayInfo = replay };
        Data.ClubhouseData.PurchasePerkData.AddPendingPerk("purchase", null);
        Data.StoreFrontData.ClubLotData.Add(new() { ClubItemID = "Driver", CurrencyType = CurrencyType.Premium });
        Data.HomeScreenTileData.Statuses["tile"] = new() { Attempts = 2 };
        Data.TutorialSaveData.LoadingScreenTipsSeen.Add(ulong.MaxValue);
        Data.TournamentSaveData.CompletedTournaments["t"] = new(CompletedTournament());
        // An entry with nothing set, next to one with conditions, covers the loading of missing
        // settings.
        Data.TournamentSaveData.CompletedTournaments["unconditional"] = new();
    }

    private static CompletedTournamentData CompletedTournament()
    {
        var settings = new TournamentSettingsData(
            "@x > 1", "strokes", [new("Mossbend", 3, ["Rain"])], null, "Open", null, null, null, null, null, null, null, null, null, null,
            null, null, "10", "Basic", "5", "Premium", true, [new(1, 3, "Podium", ["Silver"], "50", null)]);
        var run = new TournamentRun(11, 9000, true);
        // The same run is both in the history and the submitted one, so it is saved in two places.
        var progress = new TournamentProgress { TournamentID = "t", RunHistory = [run], SubmittedRun = run };
        return new("t", Clock.UtcNow, Clock.UtcNow, progress, settings, new(4, [new(11, 9000, 1, "id", "Zoë", "johnDoe")]));
    }
}
