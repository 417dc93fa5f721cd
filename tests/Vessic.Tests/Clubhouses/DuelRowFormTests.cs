/*
 * Drives the finished-duel form of a member row through its replay button, against a loopback
 * server that counts the requests for each file. NewRow builds the row and gives it a member,
 * Finished makes a completed duel, and a test passes that duel to SetupForReplay before it presses
 * the button. The message strip and the replay display appear beside the row, not inside it, so
 * the tests search from the row's parent. Nothing moves until Host is run, which lets a test place
 * two presses before any reply.
 */
using Menu;
using Network;
using Network.Data;
using Ormel.UI;
using UserData;
using Vessic.Scenes;
using Vessic.Tests.Content;
using static Vessic.Scenes.Kit;

namespace Vessic.Tests.Clubhouses;

public sealed class DuelRowFormTests : Managers.ManagerTest, IDisposable
{
    private readonly LoopbackServer _server = new();

    public DuelRowFormTests()
    {
        // Finished builds its file addresses from RecordedGames.FilesUrl, which must lead to this
        // server for the request counts to mean anything.
        Settings.Set("Services.Url", _server.Url);
    }

    /// <summary>
    /// This hides the base Dispose, and because the class lists IDisposable again, a call through
    /// the interface lands here and not on the base method. The base must therefore be called by
    /// hand.
    /// </summary>
    public new void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The last case casts a number that the row has no result text for: it falls back to the tie
    /// text and writes one error, while the named results write none.
    /// </summary>
    [Theory]
    [InlineData(MatchResultType.PlayerWin, "WIN!", false)]
    [InlineData(MatchResultType.GameTie, "TIE!", false)]
    [InlineData(MatchResultType.PlayerLose, "LOSE!", false)]
    [InlineData((MatchResultType)5, "TIE!", true)]
    public void A_finished_duel_shows_its_result_and_an_unknown_result_shows_a_tie_and_is_reported(MatchResultType result, string shown, bool reported)
    {
        var row = NewRow();
        var errors = new List<string>();
        void Listen(LogEntry entry) => Collect(errors, entry);
        // Listen is subscribed and removed as the same method over the same captured list, so the
        // two delegates are equal and the removal in the finally block works.
        EngineLog.Written += Listen;
        try
        {
            row.SetupForReplay(Finished(result, opponentScore: 4), Services.Resolve<DuelManager>(), null, null, null);
        }
        finally
        {
            EngineLog.Written -= Listen;
        }

        // The 3 is the fixed player score from Finished and the 4 is the opponent's; only the
        // start is compared, so text after the scores may vary.
        Assert.StartsWith($"<b>{shown}</b>\n3 / 4", row.DuelStatusDisplay!.DisplayText.Text, StringComparison.Ordinal);
        Assert.Equal(reported ? ["Unexpected result type: 5"] : [], errors);
        Assert.True(row.DuelStatusDisplay.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Two_quick_presses_fetch_the_replay_once_and_a_fetch_that_fails_says_so()
    {
        var row = NewRow();
        var duel = Finished(MatchResultType.PlayerWin, opponentScore: 4);
        row.SetupForReplay(duel, Services.Resolve<DuelManager>(), null, null, null);

        row.ReplayButtonPressed();
        // The second press comes before Host has run, while the first fetch is still pending, so
        // it must not start another.
        row.ReplayButtonPressed();
        Host.RunUntil(() => MessageText(row) == PlayerButton<IClubhouseMember>.NoReplayText);

        Assert.Equal(1, _server.Count("opponent.json"));
        Assert.Null(duel.ReplayInfo);
        Assert.Empty(row.Transform.Parent!.GetAllInChildren<ReplayDisplayer>());
    }

    [Fact]
    public void A_forfeited_duel_says_that_it_has_no_replay_without_asking_for_one_and_a_second_press_closes_the_strip()
    {
        var row = NewRow();
        // NoScore for the opponent is what makes the duel count as forfeited, even though both
        // file addresses are filled in.
        row.SetupForReplay(Finished(MatchResultType.PlayerWin, opponentScore: Duel.NoScore), Services.Resolve<DuelManager>(), null, null, null);

        row.ReplayButtonPressed();
        Host.Run(0.5f);
        var strip = row.Transform.Parent!.GetInChildren<DuelsStatusMessage>()!;
        // The strip opens and closes by its vertical scale, 1 when open and 0 when closed, and
        // half a second is enough for either. It is kept after closing, so the same reference can
        // be checked again.
        Assert.Equal((PlayerButton<IClubhouseMember>.ForfeitedText, 1f), (strip.text.Text, strip.Transform.LocalScale.Y));

        row.ReplayButtonPressed();
        Host.Run(0.5f);
        Assert.Equal(0, strip.Transform.LocalScale.Y);
        Assert.Equal(0, _server.Count("player.json"));
    }

    [Fact]
    public void The_replay_opens_beneath_its_row_and_a_second_press_closes_it_and_lets_it_go()
    {
        var row = NewRow();
        var duel = Finished(MatchResultType.PlayerWin, opponentScore: 4);
        var game = new GameIdentifier("game", "user", null, "Mossbend_2:4", "2030-03-10T11:00:00Z", 1, 9);
        // With the replay already on the duel, the row has nothing to fetch, which is why the
        // count for player.json stays at zero to the end.
        duel.ReplayInfo = new ReplayInfo { LevelId = "Mossbend_2", Player = new ReplayUser { GameId = game, Name = "Ann", Score = 3 } };
        var (created, hidden) = (new List<ReplayDisplayer>(), new List<ReplayDisplayer>());
        (row.OnReplayDisplayCreated, row.OnReplayDisplayHidden) = (created.Add, hidden.Add);
        row.SetupForReplay(duel, Services.Resolve<DuelManager>(), null, null, null);

        row.ReplayButtonPressed();
        Host.Run(0.5f);
        var display = Assert.Single(created);
        // One sibling index above the row's own puts the display directly beneath it in the
        // column.
        Assert.Equal((row.Transform.SiblingIndex + 1, duel), (display.Transform.SiblingIndex, display.Duel));
        Assert.EndsWith("Score: <size=1.1em><b>3</b></size>", display.ParScoreText.Text, StringComparison.Ordinal);

        row.ReplayButtonPressed();
        Host.Run(1);
        Assert.Equal([display], hidden);
        // Closing destroys the display as well as reporting it hidden, so the third press has to
        // create a second one.
        Assert.False(display.Exists());

        row.ReplayButtonPressed();
        Host.Run(0.5f);
        Assert.Equal(2, created.Count);
        Assert.Equal(0, _server.Count("player.json"));
    }

    private static void Collect(List<string> errors, LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            errors.Add(entry.Message);
        }
    }

    /// <summary>
    /// Gives null while no strip exists, so RunUntil can poll it from before the message appears.
    /// </summary>
    private static string? MessageText(Component row) => row.Transform.Parent!.GetInChildren<DuelsStatusMessage>()?.text.Text;

    /// <summary>
    /// The result is taken as given and not worked out from the scores: a PlayerWin with 3 against
    /// 4 is accepted here.
    /// </summary>
    private static Duel Finished(MatchResultType result, int opponentScore)
    {
        var files = Settings.Get("RecordedGames.FilesUrl") + "config-1/physics-9/";
        var duel = new Duel
        {
            DuelID = "finished",
            OpponentUserID = "member-1",
            PlayerScore = 3,
            OpponentScore = opponentScore,
            ResultType = result,
            PlayerUrl = files + "player.json",
            OpponentUrl = files + "opponent.json",
            CompletedDate = new DateTime(2030, 3, 10, 11, 0, 0, DateTimeKind.Utc),
        };
        duel.State = DuelState.Complete;
        return duel;
    }

    /// <summary>
    /// The row is built into a canvas first, then given its services, then its member; two frames
    /// pass before a test uses it.
    /// </summary>
    private ClubhouseMemberButton NewRow()
    {
        var row = new ClubhouseMemberButton();
        Template.Build(() => RootCanvas(0, Column(Space.XS, DuelScreens.ResultRow(row, "Result Row")).Size(480, 600).At(Anchor.Center)));
        Services.BuildUp(row);
        var clubhouse = new Clubhouse(new ClubhouseData { groupId = "group", name = "Club" }, new ClubhouseSummaryData());
        var data = new ClubhouseMemberData("group", "member-1") { profileName = "Ann", summaryFriendData = new SummaryFriendData { level = 4 }, HasPlayerSummary = true };
        row.Setup(new ClubhouseMember(clubhouse, data), null, null);
        Host.StepFrames(2);
        return row;
    }
}
