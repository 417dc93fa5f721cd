/*
 * Checks the text forms of a replay: the short text, the older layout that is still read, and the
 * Base64 form used in links. Replay builds a replay with a chosen number of opponents, and the
 * tests write it out, read it back and compare ids, versions and dates.
 */
using Network;

namespace Vessic.Tests.Multiplayer;

public sealed class ReplayTextTests
{
    /// <summary>
    /// Both ids are dashed GUIDs. The short text drops the dashes and reading restores them.
    /// </summary>
    private const string Game = "0f8fad5b-d9cb-469f-a165-70867728950e";
    private const string User = "7c9e6679-7425-40de-944b-e07fc1f90ae7";

    [Fact]
    public void The_short_text_keeps_the_hole_versions_and_the_first_opponents_ids()
    {
        var replay = Replay(opponents: 3);
        var text = replay.ToShortString();
        // The parts are marker, hole, config version 12 and physics version 5, then the player's
        // game and user, then one opponent. Of the three opponents only the first is written.
        Assert.Equal("V4,course2_hole3,12,5|0f8fad5bd9cb469fa16570867728950e,7c9e6679742540de944be07fc1f90ae7|opp0,user0", text);

        var read = ReplayInfo.FromShortString(text);
        // The short text has no room for the submission date, so it reads back as "UNKNOWN".
        Assert.Equal((Game, User, "UNKNOWN", 12L, 5L), (read.Player.GameId.GameId, read.Player.GameId.UserId, read.Player.GameId.SubmittedDate, read.Player.GameId.ConfigVersion, read.Player.GameId.PhysicsVersion));
        Assert.Equal(["opp0"], read.Opponents!.Select(opponent => opponent.GameId.GameId));
        Assert.False(read.IsEmpty);
        Assert.Equal("", new ReplayInfo().ToShortString());
    }

    /// <summary>
    /// The marker is case-sensitive. A text without one is taken as version 3, while an unknown
    /// marker gives an empty replay, not an exception.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("v4,hole,1,2|g,u", true)]
    [InlineData("V5,hole,1,2|g,u", true)]
    [InlineData("V4,hole,1,2|g,u", false)]
    [InlineData("hole,1,2|g,u,260501120000", false)]
    public void Only_version_4_and_unmarked_version_3_texts_are_read(string text, bool empty) =>
        Assert.Equal(empty, ReplayInfo.FromShortString(text).IsEmpty);

    [Fact]
    public void A_version_3_text_keeps_its_game_id_date_and_event()
    {
        // The date digits are year, month, day, hour, minute and second, two each: 260501120000 is
        // noon on 1 May 2026. The event may be left out, as it is for the opponent.
        var read = ReplayInfo.FromShortString("hole,1,2|game-1,7c9e6679742540de944be07fc1f90ae7,260501120000,ev7|opp,user,260502130000");
        Assert.Equal(("game-1", User, "2026-05-01T12:00:00Z[Universal]", "ev7"), (read.Player.GameId.GameId, read.Player.GameId.UserId, read.Player.GameId.SubmittedDate, read.Player.GameId.EventId));
        Assert.Null(read.Opponents![0].GameId.EventId);
        // A known marker followed by a version that is no number throws.
        Assert.Throws<FormatException>(() => ReplayInfo.FromShortString("V4,hole,x,2|g,u"));
    }

    [Fact]
    public void The_link_form_survives_the_trip_whatever_its_padding()
    {
        // These end in two, one and no padding characters. Base64 length is a multiple of four, so
        // the removed padding follows from the length that is left.
        foreach (var padded in new[] { "ab+/cd==", "ab+/cdx=", "ab+/cdxy" })
        {
            var safe = ReplaySharingService.MakeBase64StringUrlSafe(padded);
            Assert.DoesNotContain('=', safe);
            Assert.Equal(padded, ReplaySharingService.MakeUrlSafeStringBase64(safe));
        }

        var replay = Replay(opponents: 1);
        var trip = ReplayInfo.FromBase64String(ReplaySharingService.MakeUrlSafeStringBase64(ReplaySharingService.MakeBase64StringUrlSafe(replay.ToBase64String())));
        Assert.Equal(replay.ToShortString(), trip.ToShortString());
        // An empty replay has an empty short text but no Base64 form.
        Assert.Throws<InvalidOperationException>(() => new ReplayInfo().ToBase64String());
    }

    private static ReplayInfo Replay(int opponents) => new()
    {
        LevelId = "course2_hole3",
        Player = new ReplayUser { GameId = new GameIdentifier(Game, User, null, "course2_hole3", "2026-05-01", 12, 5) },
        Opponents = [.. Enumerable.Range(0, opponents).Select(index => new ReplayUser { GameId = new GameIdentifier($"opp{index}", $"user{index}", null, "x", "d", 12, 5) })],
    };
}
