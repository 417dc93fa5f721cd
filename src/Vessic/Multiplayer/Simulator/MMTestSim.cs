/*
 * Runs the matchmaking simulation frame by frame and shows its counters. StartSimulation builds a
 * fresh server with starter games and a new set of agents that share it. While any agent is still
 * in the playing list, each update calls Step, which picks agents at random, lets them play, and
 * passes each result to Count. Count keeps running totals and a sliding window of recent results,
 * which ShowCounters turns into label texts.
 */
using Ormel.UI;
using RedaRuzaRavi;

namespace MMSim;

/// <summary>
/// Lets simulated players play thousands of holes against each other's games, with the game's own opponent choice and rating, so
/// that the matchmaking settings can be tuned without a server. It counts how the games went, in all and lately.
/// </summary>
public class MMTestSim : Component
{
    public const int RecentWindow = 5000;

    private const float SlowFrame = 0.1f;
    private const float SlowDown = 0.99f;

    public MatchmakingEvaluationParameters MatchmakingEvaluationParameters = null!;
    public Ranks RanksData = null!;
    public int AgentCount = 200;
    public int AgentMinGames = 50;
    public int AgentMaxGames = 300;
    public float AgentMinSkill = 1.2f;
    public float AgentMaxSkill = 6;
    public int AgentMinLevel = 1;
    public int AgentMaxLevel = 12;
    public bool SkipLegalityCheck = true;
    public int GamesPerSecond = 2000;

    public Label TotalGames = null!;
    public Label Wins = null!;
    public Label Ties = null!;
    public Label Losses = null!;
    public Label WinPercent = null!;
    public Label TiePercent = null!;
    public Label LossPercent = null!;
    public Label RecentWinPercent = null!;
    public Label RecentTiePercent = null!;
    public Label RecentLossPercent = null!;
    public Label SelfMatches = null!;

    /// <summary>
    /// Results inside the recent window, oldest first, kept so that Count can subtract each one
    /// again when it leaves the window.
    /// </summary>
    private readonly Queue<int> lastResults = new();
    /// <summary>
    /// Agents not yet found to be out of games. Step removes them one by one, and the simulation
    /// stops running when the list is empty.
    /// </summary>
    private readonly List<MMTestAgent> playing = [];
    private int totalWins;
    private int totalTies;
    private int totalLosses;
    private int last5kWins;
    private int last5kTies;
    private int last5kLosses;
    private int selfMatches;
    private bool reached5k;

    /// <summary>The last one made.</summary>
    public static MMTestSim? Instance { get => field.OrNull(); private set; }

    /// <summary>
    /// Made on first use and then kept for the life of this component.
    /// </summary>
    public MMTestEvaluator Evaluator => field ??= new MMTestEvaluator(this);

    public MMRCalculatorVariables RatingSettings => VideDizora.Instance.RankPoints;

    public List<MMTestAgent> Agents { get; } = [];

    public bool IsRunning => playing.Count > 0;

    public int GamesPlayed => totalWins + totalTies + totalLosses;

    /// <summary>Shares of wins, ties and losses, in all and over the last <see cref="RecentWindow"/> games.</summary>
    public (MMTestTally All, MMTestTally Recent) Tallies =>
        (new(totalWins, totalTies, totalLosses), new(last5kWins, last5kTies, last5kLosses));

    public void StartSimulation()
    {
        var server = new MMTestServer(MatchmakingEvaluationParameters, VideDizora.Instance.VodiCourses.AllHoles());
        server.AddStarterGames();
        Agents.Clear();
        for (int idx = 0; idx < AgentCount; idx++)
        {
            int games = Rng.Range(AgentMinGames, AgentMaxGames);
            float skill = Rng.Range(AgentMinSkill, AgentMaxSkill);
            int level = Rng.Range(AgentMinLevel, AgentMaxLevel);
            Agents.Add(new MMTestAgent(idx, games, skill, level, this, server));
        }

        playing.Clear();
        playing.AddRange(Agents);
    }

    /// <summary>Plays as many games as the rate allows in a frame of that length; long frames slow the rate.</summary>
    public void Step(float frameSeconds)
    {
        // The fraction is dropped: 2000 games a second over a frame of 0.016 seconds gives 32
        // games, and a very short frame may give none.
        int games = (int)(GamesPerSecond * frameSeconds);
        if (games > 0 && frameSeconds > SlowFrame)
        {
            // Takes one percent off the rate for each slow frame, so 2000 becomes 1980. The lower
            // rate stays, as nothing here raises it again.
            GamesPerSecond = (int)(GamesPerSecond * SlowDown);
        }

        // The counter moves only after a game is played, so drawing an agent who has finished
        // costs nothing from the frame's budget. Each such draw shortens the list, so the loop
        // still ends.
        for (int played = 0; played < games && playing.Count > 0;)
        {
            MMTestAgent agent = Rng.Pick(playing);
            if (agent.GamesLeftToPlay <= 0)
            {
                playing.Remove(agent);
                continue;
            }

            MMTestGame opponent = agent.PlayGame();
            // Entry 0 of the history is read as the game just played, so the agent has to keep its
            // newest game first. Starter games carry index -1 and agents count from 0, so a
            // starter game is not counted as a self match.
            Count(agent.MatchHistory[0].GameResult, opponent.AgentIdx == agent.Idx);
            played++;
        }

        ShowCounters();
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart() => ShowCounters();

    protected override void OnUpdate()
    {
        if (IsRunning)
        {
            Step(Time.Delta);
        }
    }

    private void Count(int result, bool isSelfMatch)
    {
        Add(result, 1, ref totalWins, ref totalTies, ref totalLosses);
        Add(result, 1, ref last5kWins, ref last5kTies, ref last5kLosses);
        lastResults.Enqueue(result);
        // The new result is already counted here. The 5001st result brings the queue to 5001, and
        // the oldest is then taken out and subtracted, so the three recent counters again add up
        // to 5000.
        if (lastResults.Count > RecentWindow)
        {
            reached5k = true;
            Add(lastResults.Dequeue(), -1, ref last5kWins, ref last5kTies, ref last5kLosses);
        }

        selfMatches += isSelfMatch ? 1 : 0;
    }

    private static void Add(int result, int step, ref int wins, ref int ties, ref int losses)
    {
        // Selects the variable itself and not a copy, so the addition changes the field that the
        // caller passed. The sign of the result decides; zero is a tie.
        ref int counter = ref result > 0 ? ref wins : ref result < 0 ? ref losses : ref ties;
        counter += step;
    }

    private void ShowCounters()
    {
        var (all, recent) = Tallies;
        TotalGames.Text = $"{GamesPlayed:n0}";
        Wins.Text = $"{totalWins:n0}";
        Ties.Text = $"{totalTies:n0}";
        Losses.Text = $"{totalLosses:n0}";
        WinPercent.Text = Percent(all.WinShare);
        TiePercent.Text = Percent(all.TieShare);
        LossPercent.Text = Percent(all.LossShare);
        // Until the window is full, shares are taken of the results so far: 40 wins in 80 games
        // show as 50 percent. The minimum of 1 keeps the first display, before any game, from
        // dividing zero by zero.
        int window = reached5k ? RecentWindow : Math.Max(lastResults.Count, 1);
        RecentWinPercent.Text = Percent((float)recent.Wins / window);
        RecentTiePercent.Text = Percent((float)recent.Ties / window);
        RecentLossPercent.Text = Percent((float)recent.Losses / window);
        SelfMatches.Text = $"{selfMatches:n0}";
    }

    private static string Percent(float share) => $"{share * 100:n}%";
}
