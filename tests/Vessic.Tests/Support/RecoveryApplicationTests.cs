/*
 * Makes recovery records from two snapshots of a save and applies them to a third, checking the
 * result, the refusals and the limits. Each test has its own launched Device, whose game is the
 * live state that tests write to and Snapshot copies. Record builds a record by hand from path,
 * type and value, and Apply runs it against a fresh snapshot. The application service returns a
 * new MainData and leaves the live game alone, so results are read from what it returns.
 */
using Notifications;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;
using Vessic.Tests.Saving;

namespace Vessic.Tests.Support;

/// <summary>Records made from two states of a save, and applied to the live one, which has moved on meanwhile.</summary>
public sealed class RecoveryApplicationTests : IDisposable
{
    private readonly Device device = new();

    public RecoveryApplicationTests()
    {
        // Rank data and club names go into the config before Launch, so the launched game and the
        // services later built from the same config work with them.
        device.Config.RankData = DataAsset.Create<Ranks>();
        foreach (var club in device.Config.Inventory.OfType<ClubItem>())
        {
            club.displayName = club.ID;
        }

        device.Launch();
    }

    private SaveGame Game => device.Game;

    public void Dispose() => device.Dispose();

    [Fact]
    public void A_record_carries_differences_and_applied_to_a_save_that_moved_on_adds_them()
    {
        Game.GameData.Statistics.VsWins = 3;
        Game.GameData.Inventory.SetEarned("Driver", 3);
        // This snapshot has to come before the next writes, because the record holds what differs
        // between the two snapshots.
        var earlier = Snapshot();
        Game.GameData.Statistics.VsWins = 5;
        Game.GameData.Inventory.SetEarned("Driver", 5);
        // Changed between the snapshots on purpose, so that its absence from the record shows that
        // support data is left out.
        Game.GameData.SupportData.Name = "staff were here";
        Game.GameData.Player.CurrentLevel = 4;
        var record = new SupportRewardDataRecoveryCreationService(device.Config).CreateRecoveryData(earlier, Snapshot());

        var changes = SupportRewardDataRecoveryData.FromJson(record).Changes.ToDictionary(change => change.Path, change => (change.ChangeType, change.Value));
        // Wins went from 3 to 5 and are carried as the gain of 2, while the earned level is
        // carried as its end value 5, to be taken only over a lower one.
        Assert.Equal((SupportRewardDataRecoveryChangeType.Add, "2"), changes["GameBytes.Statistics.VsWins"]);
        Assert.Equal((SupportRewardDataRecoveryChangeType.ReplaceIfGreater, "5"), changes["GameBytes.Inventory.inventoryEarned.Driver"]);
        Assert.DoesNotContain(changes.Keys, path => path.StartsWith("GameBytes.SupportData", StringComparison.Ordinal) || path.StartsWith("MetaBytes", StringComparison.Ordinal));

        Game.GameData.Statistics.VsWins = 10;
        Game.GameData.Player.CurrentLevel = 2;
        var applied = new SupportRewardDataRecoveryApplicationService(device.Config).ApplyRecoveryData(Snapshot(), record, out var guid);
        // Wins become 10 + 2 = 12, and the driver stays at 5, as the live value is no lower than
        // the recorded one. The level goes from 2 to 5 and not to the recorded 4, so it is carried
        // as a gain too, here of 3.
        Assert.Equal((12, 5, 5), (applied.GameData.Statistics.VsWins, applied.GameData.Inventory.GetEarned("Driver"), applied.GameData.Player.CurrentLevel));
        Assert.Equal(SupportRewardDataRecoveryData.FromJson(record).Guid, guid);
        // The live game still has 10 wins, since the service worked on the snapshot.
        Assert.Equal(10, Game.GameData.Statistics.VsWins);
    }

    /// <summary>
    /// The first two rows fit their targets but pass a limit, the next two name a value or an
    /// object that is not there, and the last three have a change type or value that does not suit
    /// the target.
    /// </summary>
    [Theory]
    [InlineData("GameBytes.Player.CurrentLevel", "Replace", "10", "Value exceeds expected limit: (path:GameBytes.Player.CurrentLevel, limitValue:9, value:10)")]
    [InlineData("GameBytes.Inventory.inventoryEarned.Wedge", "Replace", "13", "Value exceeds expected limit")]
    [InlineData("GameBytes.Statistics.NoSuchCount", "Subtract", "2", "Unable to find missing value from object to change:")]
    [InlineData("GameBytes.Nothing.Here", "Subtract", "2", "Unable to apply change to missing object:")]
    [InlineData("GameBytes.SaveID", "Replace", "12345", "target type and change type do not match: String")]
    [InlineData("GameBytes.Player", "Subtract", "{}", "can't subtract from something that isn't a number: Object")]
    [InlineData("GameBytes.Statistics.VsWins", "ReplaceIfLess", "true", "target type and change type do not match: Number")]
    public void A_change_that_does_not_fit_or_goes_too_far_applies_nothing(string path, string type, string value, string error)
    {
        var record = Record((path, type, value));

        // The exception type is left open and the text is matched in part, so a row may give the
        // whole message or just its telling piece.
        var failure = Assert.ThrowsAny<Exception>(() => new SupportRewardDataRecoveryApplicationService(device.Config).ApplyRecoveryData(Snapshot(), record, out _));
        Assert.Contains(error, failure.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A limit of 9 lets 9.000001 through but not 9.1. A wrong kind of node is reported differently
    /// at the value itself and on the way to it, and a value that is missing passes.
    /// </summary>
    [Theory]
    [InlineData("{\"Player\":{\"CurrentLevel\":9.000001},\"Inventory\":{\"inventoryEarned\":{\"Wedge\":12}}}", null)]
    [InlineData("{\"Player\":{\"CurrentLevel\":9.1}}", "Value exceeds expected limit")]
    [InlineData("{\"Player\":{\"CurrentLevel\":\"9\"}}", "Unexpected node type for limit: (path:GameBytes.Player.CurrentLevel, limitValue:9, Type:String)")]
    [InlineData("{\"Player\":\"high\"}", "Unexpected node type for path step: (path:GameBytes.Player.CurrentLevel, step:CurrentLevel, Type:String)")]
    [InlineData("{\"Player\":{}}", null)]
    public void Limits_allow_their_own_value_a_hair_above_it_and_what_a_save_lacks(string game, string? error)
    {
        var save = new JSONObject { { "GameBytes", new JSONValue(JSONObject.Parse(game)) } };
        var limits = new SupportRewardDataRecoveryApplicationLimits(device.Config);

        var failure = Xunit.Record.Exception(() => limits.CheckLimits(save));
        // Compares whether a failure was expected with whether one came, so an unexpected pass is
        // caught before its text is looked at.
        Assert.Equal(error is null, failure is null);
        Assert.Contains(error ?? "", failure?.Message ?? "", StringComparison.Ordinal);
    }

    [Fact]
    public void An_unsigned_count_stops_at_nothing_and_a_grown_list_loses_its_filler()
    {
        // The changes depend on their order, as the list has to exist before index 5 of it is
        // written. That index lies past the three entries, so slots 3 and 4 are filler, and once
        // they are dropped "f" ends up fourth.
        var applied = Apply(Record(
            ("GameBytes.Statistics.VsWins", "Subtract", "2000"),
            ("GameBytes.ClubData.NewList", "Replace", "[\"a\",\"b\",\"c\"]"),
            ("GameBytes.ClubData.NewList.5", "Replace", "f")));

        Assert.Equal(0, applied.GameData.Statistics.VsWins);
        var json = SupportRewardDataRecoveryCreationService.MainDataToJsonObject(applied);
        Assert.Equal("[\"a\",\"b\",\"c\",\"f\"]", json.GetValue("GameBytes")!.Obj!.GetValue("ClubData")!.Obj!.GetValue("NewList")!.ToString());
    }

    [Fact]
    public void An_empty_record_changes_nothing_and_a_bad_id_is_refused()
    {
        // Apply takes a snapshot of its own, so the two texts can match only because nothing
        // writes to the game in between.
        var before = Snapshot();
        var applied = Apply("""{"Changes":[],"Guid":"7b0f9a4e-8f41-4a33-9d43-6f1fd0f2c8aa"}""");
        Assert.Equal(SupportRewardDataRecoveryCreationService.MainDataToJsonObject(before).ToString(), SupportRewardDataRecoveryCreationService.MainDataToJsonObject(applied).ToString());

        // The id is checked even though the record has no changes to apply.
        var failure = Assert.Throws<InvalidOperationException>(() => Apply("""{"Changes":[],"Guid":"not a guid"}"""));
        Assert.EndsWith("invalid Guid:not a guid", failure.Message, StringComparison.Ordinal);
    }

    /// <summary>A copy of the current game's parts as they are now.</summary>
    private MainData Snapshot()
    {
        var root = device.Manager.CreateDataForUpgrade();
        return new MainData(root.IdentityBytes, root.MetaBytes, root.GameBytes, root.TransactionBytes, root.PreferencesBytes);
    }

    private MainData Apply(string record) => new SupportRewardDataRecoveryApplicationService(device.Config).ApplyRecoveryData(Snapshot(), record, out _);

    private static string Record(params (string Path, string Type, string Value)[] changes)
    {
        var record = new SupportRewardDataRecoveryData();
        foreach (var (path, type, value) in changes)
        {
            // Each change goes in through its JSON form, where the value's kind is read from its
            // text: "10" arrives as a number and "true" as a boolean, which the mismatch rows rely
            // on.
            var item = SupportRewardDataRecoveryItem.FromJson(new JSONObject { { "Path", path }, { "ChangeType", type }, { "Value", value } });
            record.Changes.Add(item);
        }

        return record.ToString();
    }
}
