/*
 * Checks that a replay built from two recorded games draws the right date, hole, names, avatars
 * and paths from them. Stored sends a sample game through JSON and the client's own parser, so the
 * replay is built from parsed recordings and not from samples made in memory.
 */
using System.Text.Json.Nodes;
using Network;
using RedaRuzaRavi;
using Vessic.Tests.Economy;
using Vessic.Tests.GamePlay;
using BallSimulator = VodiPhysics.VodiPhysics;

namespace Vessic.Tests.Multiplayer;

public sealed class ReplayFromRecordingsTests : EconomyTest
{
    private Hole Hole => Config.VodiCourses.AllHoles()[0];

    [Fact]
    public void A_duel_of_two_recordings_takes_the_later_date_the_players_hole_and_each_path()
    {
        AsyncGame mine = Stored("0f8fad5b-d9cb-469f-a165-70867728950e", "me", "2026-12-01T10:00:00.000Z", avatar: "");
        AsyncGame theirs = Stored("7c9e6679-7425-40de-944b-e07fc1f90ae7", "them", "2026-12-02T08:30:00.000Z", avatar: "seal");

        var replay = new ReplayInfo(mine, theirs);

        // The opponent's game was submitted a day after the player's, so its date becomes the
        // replay's.
        Assert.Equal(new DateTime(2026, 12, 2, 8, 30, 0, DateTimeKind.Utc), replay.Date);
        Assert.Equal(mine.GameId.LevelId, replay.LevelId);
        // The player's recording was given an empty avatar, which the replay replaces with the
        // default. The opponent's "seal" is kept.
        Assert.Equal((mine.GameId.GameId, "me", "Zo", ReplayInfo.DefaultAvatar, 1f), (replay.Player.GameId.GameId, replay.Player.GameId.UserId, replay.Player.Name, replay.Player.AvatarId, replay.Player.Score));
        Assert.Equal(("them", "seal"), (replay.Opponents!.Single().GameId.UserId, replay.Opponents![0].AvatarId));
        Assert.Equal(2, replay.Player.Path!.Count);
        Assert.Equal(new Vec3(1f / 3, 0f, 180f), replay.Player.Path[^1]);
        Assert.False(replay.IsEmpty);
        // The two texts are compared, not the objects, as the short form does not carry
        // everything, such as the names.
        Assert.Equal(replay.ToShortString(), ReplayInfo.FromShortString(replay.ToShortString()).ToShortString());
    }

    // Only ASCII is stored of a recorded name, so "Zoë" comes back as "Zo".
    private AsyncGame Stored(string id, string user, string submitted, string avatar)
    {
        JsonObject text = JsonNode.Parse(RecordedGameSamples.Sample(Config, Hole, user).ToString())!.AsObject();
        (text["gameID"], text["submittedDate"], text["physicsVersion"]) = (id, submitted, BallSimulator.Version);
        var names = new NameGenerator(Config);
        AsyncGame game = new AsyncGame(Config, names, new NameReplacer(names, Config)).ParseOwnGame(text.ToJsonString());
        // The avatar is set after parsing, so the value under test reaches the replay exactly as
        // given.
        game.PlayerInfo.AvatarId = avatar;
        return game;
    }
}
