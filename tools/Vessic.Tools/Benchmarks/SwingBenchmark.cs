/*
 * Plays eighteen one-hole rounds with seeded randomness to score a beginner, then times the frames
 * of one drive: 300 while the pull circles, and the rest while the ball flies. The scores are
 * yielded before the drive starts, and both parts set up their own game through the same driver.
 * The drive must go through turn, grab, pull, release and flight in that order.
 */
using GamePlay;
using RedaRuzaRavi;
using static GamePlay.VodiStates;

namespace Vessic.Tools;

/// <summary>The cost of a frame while pulling and in flight, without drawing, and how a beginner scores on the first course.</summary>
public sealed class SwingBenchmark : Benchmark
{
    private const int BeginnerRounds = 18;

    public override bool StartsGame => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        game.WaitForMenu();

        // The same winds every time, so that one run can be compared with the next.
        Rng.Seed(1);
        var slips = new RandomSource(1);
        List<double> overPar = [];
        Hole[] holes = PlaySteps.FirstHole.Course.Holes;
        for (int round = 0; round < BeginnerRounds; round++)
        {
            Hole hole = holes[round % holes.Length];
            GameContext context = game.GoToHole(game.NewGame(GameType.Solo, [hole]));
            game.PlayOut(slips);
            overPar.Add(context.PlayersCurrentScore - hole.Par);
        }

        yield return ("beginnerOverPar", overPar.Average());
        // The cast keeps the fraction: 9 such rounds of 18 give 0.5, where integer division would
        // give 0.
        yield return ("beginnerBogeyOrBetter", overPar.Count(score => score <= 1) / (double)overPar.Count);

        List<(double Ms, long Bytes)> frames = TimeADrive(game);
        yield return ("frameCpuP99Ms", Percentile(frames.Select(frame => frame.Ms), 0.99));
        yield return ("frameBytes", frames.Average(frame => frame.Bytes));
    }

    private static List<(double Ms, long Bytes)> TimeADrive(GameDriver game)
    {
        List<(double Ms, long Bytes)> frames = [];
        game.GoToHole(game.NewGame(GameType.Solo, [PlaySteps.FirstHole]));
        game.WaitForTurn();
        game.Grab();
        game.PullTo(1);
        // Read once, after the pull, so that the circle below keeps a fixed centre instead of
        // drifting with the pointer.
        Vec2 ring = Input.PointerPosition;
        for (int frame = 0; frame < 300; frame++)
        {
            InputFeed.MovePointer(ring + Vec2.Up.Rotated(frame * 3) * 30);
            frames.Add(TimeAFrame(game));
        }

        game.ReleaseAt(Timing.Perfect);
        // Without this wait the loop below could find another state and end before timing any
        // flight.
        game.WaitForState(State.BallFlying);
        while (VodiControlBehaviour.Instance!.State == State.BallFlying)
        {
            frames.Add(TimeAFrame(game));
        }

        return frames;
    }

    private static (double Ms, long Bytes) TimeAFrame(GameDriver game)
    {
        long bytes = 0;
        Action step = () => game.Step();
        // The tuple is evaluated from left to right, so the timed step has filled in the bytes
        // before they are read; swapped, they would be 0.
        return (Milliseconds(() => bytes = BytesAllocated(step)), bytes);
    }
}
