/*
 * Measures how hard each chosen hole is by letting three standards of computer golfer play it and
 * comparing their average strokes with par. Run reads the arguments, installs the game content
 * under a headless host, then takes the holes one at a time: Play fills a card per standard, Row
 * formats them and ProblemsOf checks them. Each round also goes into a running total per standard
 * for the closing summary. Problems with holes and those the host collected go to the error
 * stream, and a single one makes the exit code 1.
 */
using System.Globalization;
using GamePlay;
using RedaRuzaRavi;
using Vessic.Desktop;
using Vessic.Scenes;

namespace Vessic.Tools;

/// <summary>Prints the computer golfer's averages as a table, and fails when a hole is too hard. HOLES narrows it down.</summary>
internal static class GolferCommand
{
    private const int DefaultRounds = 12;
    private const string Trace = "--trace";

    /// <summary>
    /// The order matters: Row and ProblemsOf read the cards by index, with 0 as beginner, 1 as good
    /// and 2 as expert.
    /// </summary>
    private static readonly (string Name, Skill Skill)[] Standards =
        [("beginner", Skill.Beginner), ("good", Skill.Good), ("expert", Skill.Expert)];

    public static int Run(string[] arguments)
    {
        var rounds = RoundsFrom(arguments);
        using var host = new HeadlessHost();
        GameContent.Install();
        var totals = Array.ConvertAll(Standards, _ => new Scorecard());
        List<string> problems = [];
        Console.WriteLine($"| hole | par | metres | level | {string.Join(" | ", Standards.Select(each => each.Name))} | fouls |");
        Console.WriteLine("|---|--:|--:|--:|--:|--:|--:|--:|");
        foreach (var hole in PracticeHole.Each(HoleViewer.Chosen()))
        {
            Scorecard[] cards = [.. totals.Select((total, standard) => Play(hole, standard, rounds, total, arguments.Contains(Trace)))];
            Console.WriteLine(Row(hole, cards));
            problems.AddRange(ProblemsOf(hole.Hole, cards).Select(problem => $"{hole.Hole.SceneName}: {problem}"));
        }

        Console.WriteLine($"\n{Scorecard.Heading}");
        Console.WriteLine(string.Join('\n', Standards.Zip(totals, (standard, total) => total.Summary(standard.Name))));
        problems.AddRange(host.Problems.Select(entry => entry.ToString()));
        problems.ForEach(Console.Error.WriteLine);
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Except removes the trace flag wherever it stands, so "20 --trace" gives 20 rounds. Zero, a
    /// negative number, a word or two different values end in the usage message.
    /// </summary>
    private static int RoundsFrom(string[] arguments) => arguments.Except([Trace]).ToArray() switch
    {
        [] => DefaultRounds,
        [var text] when int.TryParse(text, CultureInfo.InvariantCulture, out var rounds) && rounds > 0 => rounds,
        _ => throw new LaunchException($"Usage: golfer [rounds] [{Trace}]"),
    };

    private static Scorecard Play(PracticeHole hole, int standard, int rounds, Scorecard total, bool traces)
    {
        var (name, skill) = Standards[standard];
        var level = hole.Hole.PlayerLevelUnlock;
        var card = new Scorecard();
        for (var number = 0; number < rounds; number++)
        {
            // The seed depends on the hole and the round number but not on the standard, so round
            // 3 starts from the same seed for all three golfers.
            using var round = new Entrant(skill, level, Progress.RatingAt(level), hole.SeedFor(number)).Play(hole);
            card.Add(round);
            total.Add(round);
            if (traces)
            {
                Console.WriteLine($"{name} {round.Record.Score}: {string.Join(", ", round.Record.GetStrokes().Select(stroke => Describe(stroke, hole)))}");
            }
        }

        return card;
    }

    private static string Describe(Stroke stroke, PracticeHole hole)
    {
        var end = stroke.Flight!.LastState;
        var outcome = end.InHole ? "in" : $"{end.SurfaceType} {Vec2.Distance(end.Position.XZ, hole.Ground.Cup.XZ):F1}";
        return $"{stroke.Club!.ClubType.Name} {(stroke.Flight.DidHitTree ? "off a tree " : "")}> {outcome}";
    }

    private static string Row(PracticeHole hole, Scorecard[] cards) => FormattableString.Invariant(
        $"| {hole.Hole.DisplayName} | {hole.Hole.Par} | {hole.Length:F0} | {hole.Hole.PlayerLevelUnlock} | {cards[0].Strokes:F1} | {cards[1].Strokes:F1} | {cards[2].Strokes:F1} | {cards[0].Fouls:F1} |");

    private static IEnumerable<string> ProblemsOf(Hole hole, Scorecard[] cards)
    {
        var (beginner, good) = (cards[0], cards[1]);
        if (cards.Any(card => card.Unfinished > 0))
        {
            yield return "a round was never finished";
        }

        if (Maths.Abs(good.Strokes - hole.Par) > 1)
        {
            yield return $"a good player averages {good.Strokes:F2} on a par {hole.Par}";
        }

        // Beginners are held to par plus one only on holes open from level 1; on a par 4 there, an
        // average of 5.0 passes and 5.1 is reported.
        if (hole.PlayerLevelUnlock <= 1 && beginner.Strokes > hole.Par + 1)
        {
            yield return $"a beginner averages {beginner.Strokes:F2} on a par {hole.Par}";
        }
    }
}
