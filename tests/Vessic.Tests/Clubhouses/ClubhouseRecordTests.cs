/*
 * Checks the rules clubhouse records follow when they are read from JSON, updated by partial
 * replies and asked for derived values such as level, room, power hour and version start. Most
 * tests feed literal JSON or fixed dates to one method and compare the results as a tuple, without
 * a backend. The update tests depend on order, since each reply is applied to the state the
 * previous one left.
 */
using System.Text.Json.Nodes;
using Network;
using Network.CloudCode;
using Network.Data;
using Vessic.Tests.Economy;

namespace Vessic.Tests.Clubhouses;

public sealed class ClubhouseRecordTests : EconomyTest
{
    /// <summary>
    /// The inner response decides the result: an object supplies its own status and reason code, a
    /// bare string becomes a 400 with that string as its text, and other kinds give a 500 that
    /// names the kind. A missing response is a 400 with empty text, unlike an explicit null.
    /// </summary>
    [Theory]
    [InlineData("""{"data":{"response":{"status":200,"data":{"version":8}}}}""", 200, 0, """{"status":200,"data":{"version":8}}""")]
    [InlineData("""{"data":{"response":{"status":400,"reason_code":40460}}}""", 400, 40460, """{"status":400,"reason_code":40460}""")]
    [InlineData("""{"data":{"response":"nope"}}""", 400, 0, "nope")]
    [InlineData("""{"data":{"response":5}}""", 500, 0, """{"status_message":"Invalid inner return type from custom script: 'Number' with value 5"}""")]
    [InlineData("""{"data":{"response":null}}""", 500, 0, """{"status_message":"Invalid inner return type from custom script: 'Null' with value null"}""")]
    [InlineData("""{"data":{}}""", 400, 0, "")]
    [InlineData("not json", 500, 0, null)]
    public void A_scripts_own_answer_decides_its_outcome(string reply, int status, int code, string? text)
    {
        (int Status, int Code, string Text)? outcome = null;
        CustomScripts.ParseSuccessMessage(reply, (json, _) => outcome = (200, 0, json), (s, c, error, _) => outcome = (s, c, error), null);
        Assert.Equal((status, code), (outcome!.Value.Status, outcome.Value.Code));
        // A null expected text compares the outcome with itself, so for unparsable replies just
        // the status and code are checked, not the parser's wording.
        Assert.Equal(text ?? outcome.Value.Text, outcome.Value.Text);
    }

    /// <summary>
    /// The rows sit on both sides of the thresholds: 499 points is still level 0 and 500 is level
    /// 1. Room grows by 10 a level from 20 and stops at 50 from level 3 on. An automatic clubhouse
    /// stays at level 0 whatever its points, yet has the full room of 50.
    /// </summary>
    [Theory]
    [InlineData(499, false, 0, 20)]
    [InlineData(500, false, 1, 30)]
    [InlineData(3499, false, 2, 40)]
    [InlineData(3500, false, 3, 50)]
    [InlineData(999_999, false, 9, 50)]
    [InlineData(999_999, true, 0, 50)]
    public void Points_set_the_level_and_the_level_the_room(int points, bool auto, int level, int size)
    {
        var record = new ClubhouseData { data = { clubhousePoints = points, auto = auto } };
        Assert.Equal((level, size), (record.ClubhouseLevel, record.MaxSize));
    }

    [Fact]
    public void A_reply_without_members_keeps_them_and_a_member_without_a_name_keeps_theirs()
    {
        var json = """{"groupId":"g","name":"Cedar Drivers","members":{"p1":{"role":"OWNER","attributes":{"rank":3},"playerName":"Ann"},"p2":{"role":"MEMBER","attributes":{}}},"groupKey":"ABCDEF"}""";
        var record = ClubhouseData.CreateClubhouseData(JsonNode.Parse(json)!.AsObject(), json)!;
        Assert.Equal(("ABCDEF", ClubhouseMemberRank.Captain, ClubhouseMemberRank.Member), (record.data.groupKey, record.members["p1"].MemberRank, record.members["p2"].MemberRank));

        // No members key means nothing is known about them, so both stay.
        record.Update(JsonNode.Parse("""{"name":"Cedar Drivers Club"}""")!.AsObject(), "");
        Assert.Equal(2, record.members.Count);
        // A members object that is present replaces the table, so p2 goes and the count falls to
        // 1. The name Ann is carried over from the old entry because the reply has none, and the
        // clubhouse keeps its name for the same reason.
        record.Update(JsonNode.Parse("""{"members":{"p1":{"role":"OWNER","attributes":{"rank":3}}}}""")!.AsObject(), "");
        Assert.Equal(("Cedar Drivers Club", "Ann", 1), (record.name, record.members["p1"].profileName, record.members.Count));
        // An unknown role is rejected with an exception instead of being read as an ordinary
        // member.
        Assert.Throws<FormatException>(() => ClubhouseData.ReadMembers("g", JsonNode.Parse("""{"p3":{"role":"BOSS"}}""")!.AsObject(), null));
    }

    [Fact]
    public void A_request_withdrawn_since_the_last_read_goes_while_a_reply_without_requests_keeps_them()
    {
        var json = """{"groupId":"g","members":{"p1":{"role":"OWNER","attributes":{"rank":3}}},"pendingMembers":{"p2":{"role":"MEMBER","attributes":{}}}}""";
        var record = ClubhouseData.CreateClubhouseData(JsonNode.Parse(json)!.AsObject(), json)!;
        record.Update(JsonNode.Parse("""{"name":"Cedar Drivers"}""")!.AsObject(), "");
        Assert.Equal(["p2"], record.pendingMembers.Keys);

        // An empty object differs from a missing key: it states that there are no requests, so p2
        // is removed.
        record.Update(JsonNode.Parse("""{"members":{"p1":{"role":"OWNER","attributes":{"rank":3}}},"pendingMembers":{}}""")!.AsObject(), "");
        Assert.Equal((1, 0), (record.members.Count, record.pendingMembers.Count));
    }

    /// <summary>
    /// With the hour at 20, power hour lasts from 20:00:00 to 21:00:00 inclusive. One second later
    /// the start moves to hour 44 counted from midnight, which is 20:00 the next day; before 20:00
    /// it is still today's.
    /// </summary>
    [Theory]
    [InlineData("20:30:00", true, 20)]
    [InlineData("21:00:00", true, 20)]
    [InlineData("21:00:01", false, 44)]
    [InlineData("19:59:59", false, 20)]
    public void Power_hour_runs_from_its_hour_for_its_length_both_ends_included(string time, bool active, int startHour)
    {
        var record = new ClubhouseData { data = { happyHourInTimeZone = 20 } };
        record.Update([], "");
        var day = new DateTime(2026, 12, 29, 0, 0, 0, DateTimeKind.Local);
        var now = day + TimeSpan.Parse(time, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal((active, day.AddHours(startHour)), (record.IsHappyHourActive(now), record.GetHappyHourStart(now)));
    }

    [Fact]
    public void Power_hour_in_the_hour_that_a_clock_change_skips_begins_as_the_clock_goes_on()
    {
        // Berlin clocks jump from 02:00 to 03:00 on this day, at 01:00 UTC, so a power hour set
        // for 02:00 has no such local time to start at. It is expected at 01:00 UTC, and 01:30 UTC
        // falls inside it.
        var record = new ClubhouseData { data = { happyHourInTimeZone = 2, happyHourTimeZone = "Europe/Berlin" } };
        record.Update([], "");
        var beforeTheChange = new DateTime(2026, 3, 29, 0, 30, 0, DateTimeKind.Utc).ToLocalTime();
        Assert.Equal(new DateTime(2026, 3, 29, 1, 0, 0, DateTimeKind.Utc), record.GetHappyHourStart(beforeTheChange).ToUniversalTime());
        Assert.True(record.IsHappyHourActive(beforeTheChange.AddHours(1)));
    }

    [Fact]
    public void A_search_names_its_tag_and_a_key_only_as_a_value()
    {
        var untagged = JsonNode.Parse(Clubhouse.CreateSearchContext(null, "$lt", 1000, "updatedAt"))!["searchCriteria"]!.AsObject();
        var tagged = JsonNode.Parse(Clubhouse.CreateSearchContext("Friendly", "$gte", 1000, "createdAt"))!["searchCriteria"]!.AsObject();
        Assert.False(untagged.ContainsKey("data.tags"));
        // The tag is the last criterion, with the tag text as its value. Without a tag the key is
        // left out rather than set to null.
        Assert.Equal(("data.tags", "Friendly"), (tagged.Last().Key, tagged["data.tags"]!.GetValue<string>()));
        // The first three alternatives ask for fewer than 30, 40 and 50 members, the same sizes as
        // the rooms of levels 1 to 3.
        Assert.Equal([30, 40, 50], Clubhouse.GenerateNotFullClubhouseSearchCriteria().Take(3).Select(each => each!["$and"]![1]!["memberCount"]!["$lt"]!.GetValue<int>()));

        var set = new ClubhouseSearchResultSet(1, ["first", "second"]);
        // The first cycle selects the first context; after that, cycling moves on once a result
        // has been stored for the current one.
        set.Cycle();
        Assert.Equal("first", set.SearchContext);
        set.UpdateResult(new ClubhouseSearchResult { page = 1, moreAfter = true });
        set.Cycle();
        Assert.Equal("second", set.SearchContext);
        // The second context has no more pages, so cycling goes back to the first, which does, and
        // asks for its page 2.
        set.UpdateResult(new ClubhouseSearchResult { page = 1, moreAfter = false });
        set.Cycle();
        Assert.Equal(("first", 2, true), (set.SearchContext, set.Page, set.MoreAfter));
    }

    /// <summary>
    /// Version 12 is current and resets on 11 March, so it began a week, three days or a calendar
    /// month earlier, depending on the rotation. Version 11 lies one more week back, on 26
    /// February. With NEVER nothing is subtracted and the reset date itself is returned.
    /// </summary>
    [Theory]
    [InlineData("WEEKLY", 0, 12, "2024-03-04")]
    [InlineData("WEEKLY", 0, 11, "2024-02-26")]
    [InlineData("DAYS", 3, 12, "2024-03-08")]
    [InlineData("MONTHLY", 0, 12, "2024-02-11")]
    [InlineData("NEVER", 0, 3, "2024-03-11")]
    public void A_version_begins_one_rotation_before_the_next(string rotation, int days, int version, string start)
    {
        var description = new JsonObject
        {
            ["leaderboardId"] = "player_rank",
            ["rotationType"] = rotation,
            ["numDaysToRotate"] = days,
            ["currentVersionId"] = 12,
            ["resetAt"] = (long)(new DateTime(2024, 3, 11, 0, 0, 0, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalMilliseconds,
        };
        var expected = DateTime.Parse(start, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(expected, new ClubhouseLeaderboardData(description).GetVersionStartTime(version).Date);
    }

    /// <summary>
    /// 100 yards times 0.9144 gives 91.44 meters. When meters are present they win, so 120.5 is
    /// kept although the yards would give less.
    /// </summary>
    [Theory]
    [InlineData("""{}""", true, 0f)]
    [InlineData("""{"version":1,"longestDriveYards":100}""", false, 91.44f)]
    [InlineData("""{"longestDriveYards":100}""", false, 91.44f)]
    [InlineData("""{"version":2,"longestDriveYards":100,"longestDriveMeters":120.5}""", false, 120.5f)]
    public void A_summary_gives_meters_from_yards_only_when_it_has_no_meters(string json, bool empty, float meters)
    {
        var summary = PlainJson.Read<SummaryFriendData>(json)!;
        Assert.Equal((empty, meters), (summary.IsEmpty(), MathF.Round(summary.LongestDriveMeters, 2)));

        var copy = summary.Clone();
        Assert.True(copy.Equals(summary) && copy.GetHashCode() == summary.GetHashCode());
        copy.LongestDriveMeters = meters + 1;
        Assert.False(copy.Equals(summary));
        // Writing derives the yards from the meters again, not from the yards once read: 92.44 /
        // 0.9144 is about 101.09, written as 101.
        Assert.Equal(MathF.Round((meters + 1) / 0.9144f), JsonNode.Parse(PlainJson.Write(copy))!["longestDriveYards"]!.GetValue<int>());
    }
}
