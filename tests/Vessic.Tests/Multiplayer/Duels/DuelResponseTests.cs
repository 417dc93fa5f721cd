using GamePlay;
using Menu;
using Network;
using Network.Data;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Messages;
using UserData;
using Vessic.Scenes;

namespace Vessic.Tests.Multiplayer.Duels;

/// <summary>
/// The challenged player's side of a duel, playing the challenger's game and sending the answer back; a challenge whose
/// own game could not go, and an answer as the challenger meets it.
/// </summary>
public sealed class DuelResponseTests : Managers.ManagerTest
{
    private const string DuelId = "duel-1";
    private const string Ann = "ann";

    public DuelResponseTests()
    {
        Services.Register<Messaging, AnsweringMessaging>().AsSingleton();
        Services.Register<VersusGameStarterManager, WaitingStarter>().AsSingleton();
    }

    private AnsweringMessaging Sent => (AnsweringMessaging)Services.Resolve<Messaging>();

    private DuelsSaveData Duels => Game.GameData.DuelsSaveData;

    /// <summary>
    /// A hole given up after some strokes is still uploaded, and the upload may come back before or after the forfeit has
    /// gone: either way the duel stays forfeited, one answer goes, and the loss is counted once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_forfeited_game_uploaded_late_leaves_the_forfeit_as_it_was_sent(bool uploadBeforeAnswer)
    {
        var context = PlayTheChallenge();
        context.Results.PlayerScore = 3;
        context.Results.ResultType = MatchResultType.PlayerLose;
        context.Results.OnForfeit(context);
        if (uploadBeforeAnswer)
        {
            context.Results.OnUploaded(context, Uploaded());
        }

        Sent.AnswerAll();
        context.Results.OnUploaded(context, Uploaded());
        Sent.AnswerAll();

        var duel = Duels.GetDuel(DuelId)!;
        var answer = Assert.Single(Sent.Answers);
        Assert.Equal((Duel.NoScore, MatchResultType.PlayerLose), (answer.Score, answer.Result));
        Assert.Equal((DuelState.Complete, Duel.NoScore, MatchResultType.PlayerLose), (duel.State, duel.PlayerScore, duel.ResultType));
        Assert.DoesNotContain(DuelState.ResponseDuelCompleted, duel.StateHistory);
        Assert.Equal(1, Duels.GetLossesAgainstPlayer(Ann));
    }

    [Fact]
    public void A_finished_game_is_answered_with_its_score_and_address()
    {
        var context = PlayTheChallenge();
        context.Results.PlayerScore = 3;
        context.Results.ResultType = MatchResultType.PlayerWin;
        context.Results.OnUploaded(context, Uploaded());
        Sent.AnswerAll();

        var answer = Assert.Single(Sent.Answers);
        Assert.Equal((3, MatchResultType.PlayerWin, Uploaded().DownloadUrl), (answer.Score, answer.Result, answer.Url));
        var duel = Duels.GetDuel(DuelId)!;
        Assert.Equal((DuelState.Complete, true), (duel.State, duel.AwardsBasicCurrency));
        Assert.Equal(1, Duels.GetWinsAgainstPlayer(Ann));
    }

    /// <summary>
    /// A won answer that could not go at first is sent again by a later pass of the inbox, with no game at hand: the win
    /// that was saved is what counts against the challenger.
    /// </summary>
    [Fact]
    public void A_won_answer_sent_again_later_counts_the_saved_win()
    {
        var context = PlayTheChallenge();
        context.Results.PlayerScore = 3;
        context.Results.ResultType = MatchResultType.PlayerWin;
        context.Results.OnUploaded(context, Uploaded());
        Sent.AnswerAll(refuse: true);

        Services.Resolve<DuelManager>().ReceiveInboxMessages([]);
        Sent.AnswerAll();

        Assert.Equal(2, Sent.Answers.Count);
        Assert.Equal((1, 0), (Duels.GetWinsAgainstPlayer(Ann), Duels.GetLossesAgainstPlayer(Ann)));
    }

    /// <summary>
    /// A player who opens a received duel and closes its pre-game screen has not begun it: the next hole, of another game,
    /// leaves the duel waiting to be played, and not counted as begun, which a later kill would answer as a forfeit.
    /// </summary>
    [Fact]
    public void A_duel_whose_pre_game_screen_was_closed_waits_while_another_game_is_played()
    {
        OpenTheChallenge();
        var events = Services.Resolve<TransitionControl>().Events;
        events.ExecuteTransitionToHoleComplete(new GameContext(GameType.Versus, "versus", groundsKeeper: null!));
        Assert.Equal(DuelState.DuelReceived, Duels.GetDuel(DuelId)!.State);

        Services.Resolve<DuelManager>().ResponseGameWasHardForfeit(Game);
        Assert.Empty(Sent.Answers);

        var again = OpenTheChallenge(insert: false);
        events.ExecuteTransitionToHoleComplete(again);
        Assert.Equal(DuelState.ResponseDuelPlaying, Duels.GetDuel(DuelId)!.State);
    }

    /// <summary>
    /// An answer that the services refuse, as they do once the challenger is neither a team-mate nor a friend, is tried
    /// again with every pass of the inbox; the player is told once, by the send that followed the game.
    /// </summary>
    [Fact]
    public void A_refused_answer_is_tried_again_with_each_pass_of_the_inbox_and_told_once()
    {
        Services.Resolve<SceneLoadInjector>().Enabled = true;
        SceneLoader.Load(MasterDataScene.Definition);
        var context = PlayTheChallenge();
        context.Results.OnForfeit(context);
        Sent.AnswerAll(refuse: true);
        Assert.Equal(["Unable to send results."], ToastTexts());

        var manager = Services.Resolve<DuelManager>();
        for (var pass = 0; pass < 2; pass++)
        {
            Host.RunUntil(() => ToastTexts().Count == 0, limit: 10);
            manager.ReceiveInboxMessages([]);
            Sent.AnswerAll(refuse: true);
            Assert.Empty(ToastTexts());
        }

        Assert.Equal(3, Sent.Answers.Count);
        Assert.Equal(DuelState.ResponseDuelForfeit, Duels.GetDuel(DuelId)!.State);
    }

    [Fact]
    public void A_challenge_whose_game_was_not_uploaded_says_it_was_not_sent()
    {
        Services.Resolve<SceneLoadInjector>().Enabled = true;
        SceneLoader.Load(MasterDataScene.Definition);
        var context = new GameContext(GameType.Duel, "duel", groundsKeeper: null!) { Duel = new GameContextDuelInfo(new Opponent(Ann, "Ann")) };
        Services.Resolve<DuelManager>().StartNewChallenge(context);
        context.Results.OnNotUploaded(context);

        Assert.Equal(["Unable to send challenge."], ToastTexts());
        Assert.Empty(Duels.Duels);
    }

    /// <summary>An answer met twice, live and then again in a page of the inbox, settles the duel and counts the win once.</summary>
    [Fact]
    public void An_answer_met_twice_counts_the_challengers_win_once()
    {
        Duels.DateTimeLastRewardGiven = Calendar.Now;
        var context = new GameContext(GameType.Duel, "duel", groundsKeeper: null!) { Duel = new GameContextDuelInfo(new Opponent(Ann, "Ann")) };
        Duels.InsertSentDuel("challenge", context, Uploaded(), Calendar.Now);
        var answer = new DuelMessageItem
        {
            msgbox = Messaging.InboxId,
            msgId = "answer",
            message = new DuelMessageData
            {
                from = new MessageSource { id = Ann, name = "Ann" },
                content = new DuelMessageContentContainer
                {
                    duelVersion = 2,
                    duelId = context.Duel.DuelID!,
                    type = DuelMessageData.ResponseType,
                    responderScore = 5,
                    responderResult = MatchResultType.PlayerLose,
                },
            },
        };

        var manager = Services.Resolve<DuelManager>();
        manager.ReceiveInboxMessages([answer]);
        manager.ReceiveInboxMessages([answer]);

        Assert.Equal(DuelState.Complete, Duels.GetDuel(context.Duel.DuelID)!.State);
        Assert.Equal((1, 0), (Duels.GetWinsAgainstPlayer(Ann), Duels.GetLossesAgainstPlayer(Ann)));
        Assert.Equal(1, Game.GameData.Statistics.DuelWins);
    }

    private static List<string> ToastTexts() =>
        [.. SceneLoader.AllRoots().SelectMany(root => root.GetAllInChildren<ToastController>()).Select(toast => toast.Text.Text)];

    private static GameIdentifier Uploaded() =>
        new("bob-game", "bob", null, "course_1:3", "2030-03-10", 1, 9) { DownloadUrl = "http://files/config-1/physics-9/bob-game.json" };

    /// <summary>Ann's challenge received, its game started and its hole loaded.</summary>
    private GameContext PlayTheChallenge()
    {
        var context = OpenTheChallenge();
        Services.Resolve<TransitionControl>().Events.ExecuteTransitionToHoleComplete(context);
        Assert.Equal(DuelState.ResponseDuelPlaying, Duels.GetDuel(DuelId)!.State);
        return context;
    }

    /// <summary>Ann's challenge received and its game downloaded, up to the pre-game screen.</summary>
    private GameContext OpenTheChallenge(bool insert = true)
    {
        // A friend-duel prize was given just now, so no result asks for the friend list.
        Duels.DateTimeLastRewardGiven = Calendar.Now;
        if (insert)
        {
            ReceiveTheChallenge();
        }

        Services.Resolve<DuelManager>().StartResponseChallenge(Duels.GetDuel(DuelId)!, new Opponent(Ann, "Ann"));
        var context = new GameContext(GameType.Duel, "duel", groundsKeeper: null!);
        ((WaitingStarter)Services.Resolve<VersusGameStarterManager>()).Loaded!(context);
        return context;
    }

    private void ReceiveTheChallenge() =>
        Duels.InsertReceivedDuel(new DuelMessageItem
        {
            msgbox = Messaging.InboxId,
            msgId = "challenge",
            message = new DuelMessageData
            {
                sentAt = Calendar.BestGuessCurrentMillis,
                from = new MessageSource { id = Ann, name = "Ann" },
                content = new DuelMessageContentContainer
                {
                    duelVersion = 2,
                    duelId = DuelId,
                    type = DuelMessageData.ChallengeType,
                    challengerScore = 4,
                    gameUrl = "http://files/config-1/physics-9/ann-game.json",
                },
            },
        });

    private sealed record Opponent(string ProfileId, string Name) : IPlayer
    {
        public SummaryFriendData? SummaryFriendData => null;

        public bool IsLocalPlayer => false;

        string? IPlayer.ProfileId => ProfileId;
    }

    /// <summary>Keeps each answer as it was sent, and lets it arrive when the test says.</summary>
    private sealed class AnsweringMessaging : Messaging
    {
        private readonly List<Action<bool>> waiting = [];

        public List<(int Score, MatchResultType Result, string? Url)> Answers { get; } = [];

        public override void SendChallengeResponse(Duel duel, Action<DuelMessageItem>? onSuccess, Action<BrainCloudFailureData>? onFailure)
        {
            Answers.Add((duel.PlayerScore, duel.ResultType, duel.PlayerUrl));
            var message = new DuelMessageItem { msgbox = SentId, msgId = "answer-" + Answers.Count };
            waiting.Add(refuse =>
            {
                if (refuse)
                {
                    onFailure?.Invoke(BrainCloudFailureData.GenerateError(403, 40703, "A message goes only to the sender's friends and the members of their clubhouse."));
                }
                else
                {
                    onSuccess?.Invoke(message);
                }
            });
        }

        public void AnswerAll(bool refuse = false)
        {
            var arrived = waiting.ToList();
            waiting.Clear();
            arrived.ForEach(answer => answer(refuse));
        }
    }

    /// <summary>Hands the duel's game over when the test has made one.</summary>
    private sealed class WaitingStarter(
        MessageQueueManager queues, AsyncMultiplayerClient client, VessicSaveManager saveManager, VideDizora videDizora,
        GameContextFactory contextFactory, VersusOpponentManagerControl opponentManager)
        : VersusGameStarterManager(queues, client, saveManager, videDizora, contextFactory, opponentManager)
    {
        public Action<GameContext>? Loaded { get; private set; }

        public override Search? StartDuelSearch(GameIdentifier gameId, string? title, Action<GameContext>? onLoaded)
        {
            Loaded = onLoaded;
            return null;
        }
    }
}
