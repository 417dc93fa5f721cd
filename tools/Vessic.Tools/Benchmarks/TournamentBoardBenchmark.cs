using System.Text.Json;
using System.Text.Json.Nodes;
using Menu;
using RedaRuzaRavi;
using Tournaments;
using Tournaments.Config;
using Tournaments.View;
using Trellon.Util;
using Trellon.Util.Net;

namespace Vessic.Tools;

/// <summary>
/// The cost of a frame with a tournament's overlay open on a board of 100 places, while its rows fill in and it scrolls. The
/// board's players have the names and faces of the house's field, so their names go through the filter and their avatars are
/// of many kinds, as on a real board.
/// </summary>
public sealed class TournamentBoardBenchmark : Benchmark
{
    private const int Places = 100;
    private const string Id = "bench-board-1";

    public override bool StartsGame => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        game.WaitForMenu();
        game.Wait(2);
        var tournament = MakeTournament(game);
        // The overlay is built in the frame of the tap that opens it, and that frame counts as the first.
        List<(double Ms, long Bytes)> frames =
            [TimeAFrame(game, () => game.Service<IMenuOverlayService>().OpenTournamentOverlay(tournament, null, 1, TournamentOverlay.SequenceWhenOpened.OpenLeaderboard))];
        var overlay = SceneObject.FindComponent<TournamentOverlay>() ?? throw new DriverException("The overlay did not open in the frame of its tap.");
        var list = overlay.TournamentPlaceList;
        for (var frame = 0; frame < 600 && !(list.IsComplete && overlay.IsOnLeaderboard && list.FullRowCount > 0); frame++)
        {
            frames.Add(TimeAFrame(game));
        }

        if (!list.IsComplete || list.FullRowCount == 0)
        {
            throw new DriverException($"The board did not fill: complete {list.IsComplete}, on the board {overlay.IsOnLeaderboard}, full rows {list.FullRowCount}.");
        }

        var fill = frames.Count;
        foreach (var velocity in new[] { 2500f, -2500f, 1200f, -3000f })
        {
            list.Scroll!.Velocity = new Vec2(0, velocity);
            for (var frame = 0; frame < 90; frame++)
            {
                frames.Add(TimeAFrame(game));
            }
        }

        yield return ("tournamentBoardFrameP99Ms", Percentile(frames.Select(frame => frame.Ms), 0.99));
        yield return ("tournamentBoardFrameMedianMs", Percentile(frames.Select(frame => frame.Ms), 0.5));
        yield return ("tournamentBoardFrameBytes", frames.Average(frame => frame.Bytes));
        yield return ("tournamentBoardOpeningFrameMs", frames[0].Ms);
        yield return ("tournamentBoardFillFrames", fill);
        yield return ("tournamentBoardFullRows", list.FullRowCount);
    }

    /// <summary>A tournament kept in the save as completed, so that its board of 100 places answers without the services.</summary>
    internal static TournamentViewModel MakeTournament(GameDriver game)
    {
        var save = game.CurrentSave;
        save.GameData.ClubhouseData.Name = "Bench";
        save.GameData.ClubhouseData.AvatarId = "mara";
        var daily = game.Service<ITournamentListViewModel>().AllTournamentsForTest.FirstOrDefault()?.TournamentConfig;
        var holes = daily?.HoleLocations ?? [new HoleLocation(PlaySteps.FirstHole)];
        var now = game.Service<ITimeSource>().Now;
        var config = new TournamentConfig
        {
            TournamentID = Id,
            StartDateTime = now.AddDays(-1),
            EndDateTime = now.AddDays(1),
            DisplayName = "Benchmark Open",
            HoleLocations = holes,
            TournamentStyle = VideDizora.Instance.TournamentConfig.TournamentStyles.DefaultStyle,
            PrizeTiers = [new TournamentPrizeTier(1, 10, "Top ten", ["Gold Pack"], "10", "200"), new TournamentPrizeTier(11, Places, "Thanks", ["Silver Pack"], null, "50")],
        };
        var (names, avatars) = HouseField();
        var entries = Enumerable.Range(1, Places).Select(place => new TournamentEntry(
            6 + (place / 10),
            40_000 + (place * 731),
            1_700_000_000_000 + place,
            place == 37 ? game.Service<IAuthService>().UserId : $"house-{place}",
            names[place % names.Count],
            avatars[place * 7 % avatars.Count])).ToList();
        var progress = new TournamentProgress { TournamentID = Id, SubmittedRun = new TournamentRun(7, 45_000, true), ClaimedPrize = true, FinalPlace = 37 };
        save.TournamentSaveManager.AddCompleteTournamentForTest(new CompletedTournamentDataBuilder().Build(config, progress, 3, entries));
        var kept = new TournamentConfigBuilder(VideDizora.Instance).Build(save.TournamentSaveManager.SaveData.CompletedTournaments[Id]);
        var make = game.Service<Func<string, IDictionary<string, object>, TournamentViewModel>>();
        return make("", new Dictionary<string, object> { ["tournamentConfig"] = kept });
    }

    /// <summary>The names and avatars that the services give the house's players.</summary>
    private static (List<string> Names, List<string> Avatars) HouseField()
    {
        var text = File.ReadAllText(Path.Combine(Folders.Content, "services", "tournaments.json"));
        var json = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
        return (Strings(json["houseNames"]), Strings(json["houseAvatars"]));
    }

    private static List<string> Strings(JsonNode? list) => [.. list!.AsArray().Select(each => each!.GetValue<string>())];

    private static (double Ms, long Bytes) TimeAFrame(GameDriver game, Action? before = null)
    {
        long bytes = 0;
        Action step = () =>
        {
            before?.Invoke();
            game.Step();
        };
        return (Milliseconds(() => bytes = BytesAllocated(step)), bytes);
    }
}
