/*
 * Checks how recovery records are read from and written to JSON, and how the dotted paths inside
 * them are walked. Values arrive as text or as plain JSON and get their kind from their content. A
 * path is used up step by step, and asking beyond its end is an error.
 */
using Notifications;
using Trellon.Util;

namespace Vessic.Tests.Support;

public sealed class RecoveryRecordTests
{
    /// <summary>
    /// Quoted text is trimmed and then typed by what it holds: "150" is a number, "TRUE" a boolean
    /// that keeps its capitals, and blank text counts as null.
    /// </summary>
    [Theory]
    [InlineData("\"150\"", "150", JSONValueType.Number)]
    [InlineData("\" Silver \"", "Silver", JSONValueType.String)]
    [InlineData("\"TRUE\"", "TRUE", JSONValueType.Boolean)]
    [InlineData("\"{\\\"a\\\":1}\"", "{\"a\":1}", JSONValueType.Object)]
    [InlineData("\"  \"", "", JSONValueType.Null)]
    [InlineData("null", "", JSONValueType.Null)]
    [InlineData("[1,2]", "[1,2]", JSONValueType.Array)]
    public void A_changes_value_is_read_back_with_its_kind(string value, string text, JSONValueType kind)
    {
        // The value goes in raw, so each row brings its own quotes.
        var item = SupportRewardDataRecoveryItem.FromJson($$"""{"Path":"GameBytes.Player.Coins","ChangeType":"Add","Value":{{value}}}""");

        Assert.Equal((text, kind), (item.Value, item.ValueType));
    }

    [Fact]
    public void A_record_survives_its_json_and_an_unknown_change_type_is_refused_later()
    {
        var record = new SupportRewardDataRecoveryData();
        record.AddItem("GameBytes.Player.Coins", SupportRewardDataRecoveryChangeType.Add, new JSONValue(150));
        // A removal has no value to take a kind from, so the kind is passed beside it.
        record.AddItem("GameBytes.Player.Hands.3", SupportRewardDataRecoveryChangeType.Remove, null, JSONValueType.Object);

        var read = SupportRewardDataRecoveryData.FromJson(record.ToJson(prettyPrint: true));
        Assert.Equal(record.ToString(), read.ToString());
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", read.Guid);
        // An unknown change type reads as -1 instead of stopping the reading, whereas a record
        // without an id is refused at once.
        Assert.Equal(-1, (int)SupportRewardDataRecoveryItem.FromJson("""{"Path":"a","ChangeType":"Double","Value":null}""").ChangeType);
        Assert.Throws<ArgumentException>(() => SupportRewardDataRecoveryData.FromJson("""{"Changes":[]}"""));
    }

    [Fact]
    public void A_path_walks_its_steps_and_says_when_it_ran_out()
    {
        var path = new SupportRewardDataRecoveryPath("GameBytes.Player");
        Assert.Equal("GameBytes", path.FetchNextStep());
        // One step still waits to be fetched here; the path runs out only after the next fetch.
        Assert.True(path.OnLastStep());
        Assert.Equal("Player", path.FetchNextStep());

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => path.PeakNextStep());
        Assert.StartsWith("Ran out of steps for the path: GameBytes.Player", error.Message, StringComparison.Ordinal);
        Assert.False(new SupportRewardDataRecoveryPath(" ").HasMoreSteps());
    }
}
