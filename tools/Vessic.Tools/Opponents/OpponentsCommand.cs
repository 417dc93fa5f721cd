/*
 * Records new games for the chosen holes, course by course, and writes them back to the pool
 * together with the games of the holes left alone. A course is written only if the host has met no
 * problem by then; otherwise the run ends with 1, and the courses before it stay written.
 */
using Network;
using RedaRuzaRavi;
using Vessic.Scenes;

namespace Vessic.Tools;

/// <summary>Records the house opponents anew. HOLES narrows it down, and the other holes keep their games.</summary>
internal static class OpponentsCommand
{
    public static int Run()
    {
        using var host = new HeadlessHost();
        GameContent.Install();
        var report = new HouseReport();
        foreach (var course in HoleViewer.Chosen().GroupBy(id => id.Course))
        {
            var kept = HousePool.Read(course.Key).Where(game => IsKept(game, course));
            var recorded = PracticeHole.Each(course).SelectMany(hole => new HouseRecorder(hole, report).RecordAll());
            // The queries above are lazy, so the recording happens here. The problems can only be
            // checked after this line.
            List<AsyncGame> games = [.. kept.Concat(recorded).OrderBy(game => game.Hole!.HoleIndex)];
            if (host.Problems is [var problem, ..])
            {
                Console.Error.WriteLine($"{course.Key} was not written: {problem}");
                return 1;
            }

            HousePool.Write(course.Key, games);
            Console.WriteLine($"{course.Key}: {games.Count} games, {new FileInfo(HousePool.PathOf(course.Key)).Length / 1024} KB");
        }

        report.Print(Console.Out);
        return 0;
    }

    private static bool IsKept(AsyncGame game, IEnumerable<HoleId> replaced) =>
        new HoleId(replaced.First().Course, HoleUtil.HoleNumberFromLevelID(game.GameId.LevelId!) + 1) is { Exists: true } id && !replaced.Contains(id);
}
