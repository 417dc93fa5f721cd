/*
 * Checks that a recorded game survives being written and read, that damaged text is never accepted
 * as a game, and that a half-played game is resumed or dropped. Altered takes the text of a sound
 * sample and replaces chosen values, and a blank game then parses the result. Parsing and judging
 * are separate steps: ParseGameInfo reads the text and IsPlayable decides whether the game may be
 * used.
 */
using System.Text.Json.Nodes;
using GamePlay;
using GameUI;
using Network;
using RedaRuzaRavi;
using Vessic.Tests.Economy;
using VodiPhysics;

namespace Vessic.Tests.GamePlay;

public sealed class RecordedGameTests : EconomyTest
{
    private const string FirstStroke = "gameData/strokes/0/";
    private const string Inputs = FirstStroke + "flightParams/";

    private Hole Hole => Config.VodiCourses.AllHoles()[0];

    [Fact]
    public void TheTextSurvivesBeingReadAndWrittenAgain()
    {
        string text = Sample().ToString();
        AsyncGame read = Blank().ParseGameInfo(text);
        // Rebuilds the stored data from the strokes that were read, so the comparison also covers
        // the way through Stroke objects and back.
        read.BuildGameData(read.GetGameData());

        Assert.Equal(text, read.ToString());
        Assert.DoesNotContain("eventID", text);
        Assert.Equal(
            ("Zo", 1001), (JsonNode.Parse(text)!["gameData"]!["playerInfo"]!["name"]!.ToString(), read.TimeTakenMilliSeconds));
        Assert.True(read.IsPlayable(out _));
    }

    [Fact]
    public void OlderFormsAreStillRead()
    {
        // Bounces come as bare nested lists and the magnet as type -1 with a strength. A travel
        // time of 0 and a rating of -1 are filled in by the reader, as 6 seconds and Nice.
        Stroke stroke = Blank().ParseGameInfo(Altered(
            (Inputs + "surfaceBounces", "[[0.1,0.2],[0.3]]"), (Inputs + "magnetType", "-1"), (Inputs + "magnetStr", "0.5"),
            (FirstStroke + "travelTime", "0"), (FirstStroke + "ShotRating", "-1"))).GetGameData()[0];

        FlightParams inputs = stroke.Flight!.FlightParams!;
        // Only the first two lists were given, so the slice leaves out whatever may follow them.
        Assert.Equal([[0.1f, 0.2f], [0.3f]], inputs.GetSurfaceBounces()[..2]);
        Assert.Equal((MagnetType.Redirect, 6f, ShotFeedback.Rating.Nice),
            (inputs.MagnetValue.MagnetType, stroke.TravelTime, stroke.ShotRating));
    }

    /// <summary>
    /// Each case spoils one value of a game that is otherwise playable, so a failure points to the
    /// check for that value.
    /// </summary>
    [Theory]
    [InlineData("score", "1e9")]
    [InlineData("score", "\"NaN\"")]
    [InlineData("levelID", "\"Nowhere_3:4\"")]
    [InlineData("levelID", "\"?\"")]
    [InlineData("physicsVersion", "8")]
    [InlineData("gameData", "null")]
    [InlineData("gameData/strokes", "[]")]
    [InlineData("gameData/strokes", "[null]")]
    [InlineData("gameData/windSpeed", "1e30")]
    [InlineData(FirstStroke + "club", "\"Frying Pan\"")]
    [InlineData(FirstStroke + "strokeScore", "2e9")]
    [InlineData(FirstStroke + "vodiBallStart", "null")]
    [InlineData(FirstStroke + "vodiBallStart/weight", "0")]
    [InlineData(FirstStroke + "vodiBallStart/velocity/x", "1e20")]
    [InlineData(FirstStroke + "vodiBallEnd/surfaceType", "99")]
    [InlineData(FirstStroke + "flightParams", "null")]
    [InlineData(Inputs + "stepLimit", "2000000000")]
    [InlineData(Inputs + "timeStep", "0")]
    [InlineData(Inputs + "gravity", "-9.8")]
    [InlineData(Inputs + "surfaceVelocityMultipliers", "[1,1,1,1,1,1,1,1,1,1,1,1,1]")]
    public void ABadDownloadNeverBecomesAGame(string path, string value)
    {
        AsyncGame game = Blank().ParseGameInfo(Altered((path, value)));

        Assert.False(game.IsPlayable(out _));
        // One unplayable game is enough for the constructor to throw, even beside a sound one.
        Assert.Throws<InvalidDataException>(
            () => new GameContext(null, GameType.Versus, "test", [new(Hole)], null!, versus: new([Sample(), game], false)));
    }

    [Theory]
    [InlineData(true, null)]
    [InlineData(false, "{\"gameData\":")]
    [InlineData(false, "{\"gameData\":{\"strokes\":[{\"club\":\"Rurizozer\"}]}}")]
    [InlineData(false, "{\"gameData\":{\"strokes\":[null]}}")]
    public void AStoredGameIsResumedOrElseDropped(bool isSound, string? text)
    {
        var manager = new PartialGamePlayDataManager(Game, Blank);
        var entries = Game.GameData.PartialGamePlayData.PartialDatas;
        // The club "Gone" is not in the inventory, so it must drop out of the restored hand
        // without costing the player the game.
        entries.Add(new() { GameType = GameType.Tournament, Id = "Open", Game = text ?? Sample().ToString(), ClubHand = ["Gone", "Rurizozer"], ClubCache = "{}" });
        var context = new GameContext(GameType.Tournament, "Open", groundsKeeper: null!);

        // The stored game has to be attached before SetClubs, which is given null and must then
        // take the hand from it.
        manager.AttachPartialGameInfo(context);
        context.SetClubs(null);

        // A sound entry stays in the list after it is attached, while an unreadable one is
        // removed.
        Assert.Equal((isSound, isSound), (context.HasPartialGame, entries.Count == 1));
        Assert.Equal(isSound ? ["Rurizozer"] : [], context.ClubHand.Select(club => club.ID));
        // Entries are found by game type as well as id, so a Tournament entry named "Open" does
        // not answer for Solo.
        Assert.False(manager.HasDataForGame(GameType.Solo, "Open"));
    }

    [Fact]
    public void FlightInputsWithoutBounceListsAreStoredWithout()
    {
        var inputs = new FlightParams(default, null!, null, null!);
        Assert.Null(new AsyncGame.FlightParamsData(inputs).surfaceBounces);

        // These fractions are powers of two and therefore exact in both float and double, so they
        // can be compared without a tolerance.
        inputs.SetSurfaceBounces([[0.5f], [0.25f, 0.125f]]);
        Assert.Equal([[0.5], [0.25, 0.125]], new AsyncGame.FlightParamsData(inputs).surfaceBounces![..2].Select(list => list!.surfaceBounces!));
    }

    [Fact]
    public void AnAddressTellsItsVersionsAndGame()
    {
        GameIdentifier identity = GameIdentifier.FromDownloadUrl("http://host/config-x/physics-9/abc.json", "me")!;

        // The id is the file name without its extension. "config-x" has no number and gives
        // version 0, while "physics-9" gives 9.
        Assert.Equal(("abc", "me", 0, 9), (identity.GameId, identity.UserId, identity.ConfigVersion, identity.PhysicsVersion));
    }

    private AsyncGame Blank() => RecordedGameSamples.Blank(Config);

    private AsyncGame Sample() => RecordedGameSamples.Sample(Config, Hole);

    /// <summary>
    /// Returns the sample's text with the value at each path replaced, in the order given. A path
    /// must end in a property name, as the last step is set by key.
    /// </summary>
    private string Altered(params (string Path, string Json)[] changes)
    {
        JsonNode root = JsonNode.Parse(Sample().ToString())!;
        foreach (var (path, json) in changes)
        {
            string[] steps = path.Split('/');
            // Inside an array the walk takes the first element whatever the step says, so the "0"
            // in a path only marks the place. The text "null" parses to a null node and is stored
            // as a JSON null.
            steps[..^1].Aggregate(root, (node, step) => node is JsonArray ? node[0]! : node[step]!)[steps[^1]] = JsonNode.Parse(json);
        }

        return root.ToJsonString();
    }
}
