using System.Globalization;
using GamePlay;
using Network;
using RedaRuzaRavi;
using VodiPhysics;

namespace Vessic.Tools;

/// <summary>Records one hole's house opponents: players of every rating, and whichever of the beginner games lie there.</summary>
internal sealed class HouseRecorder(PracticeHole hole, HouseReport report)
{
    private const int Games = 20;

    /// <summary>Newcomers have few holes, and so meet each one's opponents often.</summary>
    private const int GamesOnFirstHoles = 36;

    private const int LastEarlyLevel = 2;
    private const int MaxAttempts = 600;
    private const float SlopPerAttempt = 0.004f;

    /// <summary>Nobody who is recorded four-putts.</summary>
    private const int MostPutts = 3;
    private const float LeastGrade = -1.2f;

    // Searches ask only for scores from 2 to 10.
    private const int BestScore = 2;
    private const int WorstScore = 10;

    private static readonly DateTime FirstDate = new(2022, 3, 1, 0, 0, 0, DateTimeKind.Utc);

    public IEnumerable<AsyncGame> RecordAll()
    {
        var count = hole.Hole.PlayerLevelUnlock <= LastEarlyLevel ? GamesOnFirstHoles : Games;
        var beginners = new BeginnerGames().Index().Where(each => HoleUtil.TrimScore(each.Item.LevelId!) == HoleUtil.LevelIDFromHole(hole.Hole));
        return
        [
            .. Enumerable.Range(0, count).Select(number => RecordRated(number, count)),
            .. beginners.Select(each => RecordBeginner(each.Item, count + each.Index)),
        ];
    }

    private static string NewId(RandomSource random)
    {
        var bytes = Array.ConvertAll(new byte[16], _ => (byte)random.Range(0, 256));
        return new Guid(bytes).ToString();
    }

    /// <summary>Once in many thousand putts the simulator gives up on a ball circling in the cup, and logs that at every replay.</summary>
    private static bool SpunInTheCup(Stroke stroke) => stroke.Flight!.LastState is { IsEnteringHole: true, InHole: false };

    /// <summary>Fills in what the server would: these games keep one identity on every machine.</summary>
    private static AsyncGame Identified(AsyncGame game, string gameId, string date)
    {
        var info = PlainJson.Read<AsyncGame.GameInfo>(game.ToString())!;
        (info.gameID, info.submittedDate) = (gameId, date);
        return HousePool.Parse(PlainJson.Write(info));
    }

    /// <summary>The ratings crowd towards the bottom, as the ranks do, and the last is in the top rank.</summary>
    private AsyncGame RecordRated(int number, int count)
    {
        var random = new RandomSource(hole.SeedFor(number));
        var top = VideDizora.Instance.RankData.HighestRank.PointsRequired;
        var rating = (int)(top * Maths.Pow((number + (random.Value * 0.9f)) / (count - 1), 2));
        var level = Math.Clamp(Progress.LevelAt((int)(rating * random.Range(0.7f, 1.4f))), hole.Hole.PlayerLevelUnlock, ExperienceManager.MaxLevel);
        var skill = new Skill(Progress.GradeAt(rating) + random.Range(-0.2f, 0.2f));
        var game = Record(random, NewId(random), (seed, _) => new Entrant(skill, level, rating, seed), (round, _) => round.Record.StrokeCount is >= BestScore and <= WorstScore && Putts(round) <= MostPutts, rating, beginner: false);
        var date = FirstDate.AddSeconds(random.Range(0, 90 * 86_400));
        return Identified(game, NewId(random), date.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
    }

    private AsyncGame RecordBeginner(GameIdentifier wanted, int number)
    {
        var random = new RandomSource(hole.SeedFor(number));
        var (score, rating) = (HoleUtil.ScoreFromLevelID(wanted.LevelId!), random.Range(0, 40));
        var game = Record(random, wanted.UserId, (seed, attempt) => new Entrant(SloppierBy(attempt), level: 1, rating, seed), (round, attempt) => IsLikeABeginner(round, score, attempt), rating, beginner: true);
        return Identified(game, wanted.GameId, wanted.SubmittedDate!);
    }

    /// <summary>A beginner game ends on its given score, lost short of the flag or beside it, never by flying far past it.</summary>
    private static bool IsLikeABeginner(DetachedRound round, int score, int attempt) =>
        round.Record.StrokeCount == score && Putts(round) <= PuttsAllowed(attempt) && !FlightsPastTheFlag.In(round.Record.GetStrokes()).Any();

    /// <summary>
    /// A beginner game must end on its given score. It is played by a newcomer first, and only as tries fail by somebody
    /// sloppier, so that the strokes are lost to mistimed swings, misread putts and bad lies rather than to wild ones.
    /// </summary>
    public static int Putts(DetachedRound round) =>
        round.Record.GetStrokes().Count(stroke => stroke.Flight?.GetBallStateAtTime(0).SurfaceType == SurfaceType.Green);

    /// <summary>Two putts at first: a beginner's strokes are lost on the way to the green, and only a long search allows three.</summary>
    private static int PuttsAllowed(int attempt) => attempt < MaxAttempts / 2 ? 2 : MostPutts;

    private static Skill SloppierBy(int attempt) => new(Maths.Max(Skill.Newcomer.Grade - (attempt * SlopPerAttempt), LeastGrade));

    private AsyncGame Record(
        RandomSource random, string userId, Func<int, int, Entrant> enter, Func<DetachedRound, int, bool> isWanted, int rating, bool beginner)
    {
        for (var attempt = 0; attempt < MaxAttempts; attempt++)
        {
            var entrant = enter(random.Range(0, int.MaxValue), attempt);
            using var round = entrant.Play(hole);
            if (round.IsHoled && !round.Record.GetStrokes().Any(SpunInTheCup) && isWanted(round, attempt))
            {
                var game = round.ToRecording(userId);
                HouseProfiles.Describe(game.PlayerInfo, random);
                report.Add(game, round, rating, beginner);
                return game;
            }
        }

        throw new ContentException($"No round on {hole.Hole.SceneName} ended with the score that was wanted.");
    }
}
