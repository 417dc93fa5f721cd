/*
 * Checks how promotional events are read from configuration, chosen, saved and reloaded, and how
 * event image paths and entrants' e-mail addresses are checked. The Event helper writes the JSON
 * of one event with dates relative to now, and Configure hands a set of them to the game in the
 * form of remote configuration. The tests then read the stored events through Data or ask
 * Game.Events for the current one.
 */
using RedaRuzaRavi;
using Trellon.Events;
using Trellon.Saving;
using Trellon.Util;

namespace Vessic.Tests.Economy;

public sealed class EventTests : EconomyTest
{
    private const string Info = "{'_identifier': 'VessicPromoEvent', 'DisplayName': 'a', 'FullName': 'b', 'Subtitle': '', "
        + "'DisplayMessage': 'c', 'ImageURL': 'd', 'PrizeDescription': 'e'}";

    private const string Coins = "{'_identifier': 'Basic', 'Value': 50}";

    private EventData Data => Game.GameData.Events;

    [Fact]
    public void The_earliest_open_event_is_current_and_completions_survive_updates()
    {
        (string, string)[] events =
            [("late", Event(-1, 5)), ("early", Event(-2, 5)), ("future", Event(1, 5)), ("past", Event(-9, -2))];
        Configure(events);
        // The event that ended two days ago is not stored, while the one that starts tomorrow is
        // kept for later.
        Assert.Equal(["late", "early", "future"], Data.Events.Keys);
        // Both "late" and "early" are open; "early" started a day sooner, so it comes first
        // although it is configured second.
        Assert.Equal("early", Game.Events.GetCurrentEvent()?.EventID);

        Data.Complete("early");
        // Configuring the same events again must not bring back the completed one, so Advance
        // moves on to "late".
        Configure(events);
        Game.Events.Advance();
        Assert.Equal("late", Game.Events.CurrentEventID);

        // Now "late" is gone from the configuration and "early" is still marked complete, so
        // nothing is left to run.
        Configure(events[1]);
        Assert.False(Game.Events.EventInProgress());
    }

    [Theory]
    [InlineData("{'_identifier': 'Basic', 'Value': 0}", "")]
    [InlineData("{'_identifier': 'Inventory', 'Value': 'gone'}", "")]
    [InlineData("{'_identifier': 'Unheard'}", "")]
    [InlineData(Coins, ", 'ChallengeConditions': []")]
    [InlineData(Coins, ", 'MaxCompletions': 'many'")]
    public void A_bad_event_is_skipped_and_the_next_one_is_still_read(string reward, string extra)
    {
        // The bad event comes first, so "good" is stored only if reading goes on after the
        // failure.
        Configure(("bad", Event(-1, 1, reward, extra)), ("good", Event(-1, 1)));

        Assert.Equal(["good"], Data.Events.Keys);
    }

    [Theory]
    [InlineData("zib", "gone", "challenge")]
    [InlineData("Links", "gone", "prize")]
    [InlineData("\"Hole\":2", "\"Hole\":3", "prize")]
    public void A_saved_event_whose_item_or_hole_has_gone_is_dropped_alone(string before, string after, string survivor)
    {
        // Holes count from 1: with two of them, hole 2 exists and hole 3 does not, which the last
        // case relies on.
        Add(Config.VodiCourses, "Links", new Course { Holes = [new(), new()] });
        Configure(
            ("prize", Event(-1, 1, "{'_identifier': 'Inventory', 'Value': 'avatars/zib'}")),
            ("challenge", Event(-1, 1, Coins, ", 'ChallengeConditions': [{'_identifier': 'ParOffset', 'Offset': -1, "
                + "'IsInvalidForServerUpload': true, 'Locations': [{'Course': 'Links', 'Hole': 2}, {'Hole': 19}]}]")));
        // The unedited data must survive a round trip unchanged; otherwise a missing event below
        // could not be put down to the edit.
        Assert.False(Reload(Data).DiffersFrom(Data));

        var loaded = ReflectionDeserializer.DeserializeFromJSON<EventData>(
            ReflectionSerializer.SerializeToJSON(Data).Replace(before, after));

        Assert.True(loaded.Validate());
        Assert.Equal([survivor], loaded.Events.Keys);
    }

    [Fact]
    public void An_event_that_ends_with_the_calendar_is_stored_and_shown()
    {
        // This is the last whole second that a DateTime can hold, so adding even one second to it
        // would overflow. The second event combines it with a duration of 86400 seconds, which is
        // one day.
        var forever = Event(-1, 5).Replace($"{GameTime.Now.AddDays(5):s}Z", "9999-12-31T23:59:59Z");
        Configure(("forever", forever), ("lasting", forever.Replace("'EndDate'", "'Type': 'Duration', 'Duration': 86400, 'EndDate'")));

        Assert.Equal(["forever", "lasting"], Data.Events.Keys);
        // Both events start at the same time, and the one configured first is current.
        Assert.Equal("forever", Game.Events.GetCurrentEvent()?.EventID);
        Assert.True(Data.Validate());
        Assert.Equal(2, Data.Events.Count);
    }

    /// <summary>
    /// Backslashes become slashes before the path is resolved, so both spellings of a climb count
    /// on any platform. The resolved file must sit directly in the image folder.
    /// </summary>
    [Theory]
    [InlineData("/../../save")]
    [InlineData(@"\..\..\save")]
    public void An_event_ID_cannot_lead_out_of_the_image_folder(string id) => Assert.Equal(
        Trellon.Events.Event.CachedImageDirectory,
        Path.GetDirectoryName(Path.GetFullPath(new Event { EventID = id }.CachedImagePath.Replace('\\', '/'))));

    /// <summary>
    /// A refused address comes back as an empty string. The long case repeats a group many times
    /// and then ends in a character that cannot match, which would send a backtracking pattern
    /// through a huge number of splits.
    /// </summary>
    [Theory]
    [InlineData("ann.lee@mail.example.org", true)]
    [InlineData("a@10.0.0.255", true)]
    [InlineData("1@example.org", false)]
    [InlineData("a+b@example.org", false)]
    [InlineData("ann@example", false)]
    [InlineData("ann@aaaaaaaa.aaaaaaaa.aaaaaaaa.aaaaaaaa.aaaaaaaa.aaaaaaaa.aaaaaaaa.aaaaaaaa.aaaaaaaa.aaaaaaaa.aaaaaaaa.aaaaaaaa.aaaaaaaa.aaaaaaaa.aaaaaaaa!", false)]
    public void Addresses_are_checked_without_hanging(string address, bool valid) =>
        Assert.Equal(valid ? address : "", PlayerDataSubmission.ValidateEmail(address));

    private static string Event(int startDay, int endDay, string reward = Coins, string extra = "") =>
        $"{{'DisplayConditions': {{'StartDate': '{GameTime.Now.AddDays(startDay):s}Z', 'EndDate': '{GameTime.Now.AddDays(endDay):s}Z'}}, "
        + $"'DisplayInfo': {Info}, 'Rewards': [{reward}]{extra}}}";

    /// <summary>
    /// The event_ prefix marks the entries as events in the configuration and is not part of the
    /// stored ID.
    /// </summary>
    private void Configure(params (string Id, string Json)[] events) =>
        Game.Events.AddEventsFromConfig(events.ToDictionary(entry => "event_" + entry.Id, object? (entry) => Parse(entry.Json)));
}
