using System.Globalization;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;

namespace Network;

/// <summary>A finder for testers, which takes its holes or its games from lists, separated by commas, typed into the console.</summary>
public class GameFinderCustom(AsyncMultiplayerClient client, VessicSaveManager saveManager) : GameFinder(client, saveManager)
{
    private const int HolesPerCourse = 18;

    public GameFinderCustom(AsyncMultiplayerClient client, VessicSaveManager saveManager, GameFinderCustom other)
        : this(client, saveManager)
    {
        CourseString = other.CourseString;
        HoleString = other.HoleString;
        ScoreString = other.ScoreString;
        SpecificIdString = other.SpecificIdString;
        DownloadUrlString = other.DownloadUrlString;
    }

    public string CourseString { get; set; } = "";

    public string HoleString { get; set; } = "";

    public string ScoreString { get; set; } = "";

    public string SpecificIdString { get; set; } = "";

    public string DownloadUrlString { get; set; } = "";

    /// <summary>Why a search would stop on the course list as typed: its first entry that names no course. Blank when none.</summary>
    public string CourseProblem => CourseEntries().FirstOrDefault(name => TryFindCourse(name) is null) is { } name ? NoCourse(name) : "";

    /// <summary>Why a search would stop on the hole list: an entry that is no number, or a hole a listed course lacks.</summary>
    public string HoleProblem => NumberProblem(HoleString) ?? MissingHole() ?? "";

    /// <summary>Why a search would stop on the score list: an entry that is no number. Blank when none.</summary>
    public string ScoreProblem => NumberProblem(ScoreString) ?? "";

    private static IEnumerable<Course> Catalogue => VideDizora.Instance.VodiCourses.LiveItems;

    public override string[] SelectHoles(SaveGame saveGame) =>
        IsSet(DownloadUrlString) ? base.SelectHoles(saveGame)
        : IsSet(SpecificIdString) ? SpecificIdString.Split(',')
        : IsSet(CourseString + HoleString + ScoreString) ? DrawLevels()
        : base.SelectHoles(saveGame);

    protected override void PickGameFromList(AsyncGame[]? games)
    {
        if (!IsSet(DownloadUrlString))
        {
            PickAny(games);
            return;
        }

        string[] addresses = DownloadUrlString.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var downloaded = new AsyncGame?[addresses.Length];
        for (int position = 0; !IsDead && position < addresses.Length; position++)
        {
            var gameId = GameIdentifier.FromDownloadUrl(addresses[position], SaveGame.GameData.ClubhouseData.LastProfileId)!;
            int place = position;
            GetSpecificGameFromAsyncMultiplayerClient(game => Collect(place, game), Failed, gameId);
        }

        // Each game keeps the place of its address, however the downloads arrive.
        void Collect(int place, AsyncGame game)
        {
            downloaded[place] = game;
            if (Array.TrueForAll(downloaded, held => held is not null))
            {
                PickAny([.. downloaded!]);
            }
        }
    }

    private static bool IsSet(string? text) => !string.IsNullOrWhiteSpace(text);

    private static int[] Numbers(string text, IEnumerable<int> fallback) =>
        [.. IsSet(text) ? text.Split(',').Select(Number) : fallback];

    private static int Number(string entry) => TryNumber(entry) ?? throw new ArgumentException(NotANumber(entry));

    private static int? TryNumber(string entry) =>
        int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? number : null;

    private static string NotANumber(string entry) => $"\"{entry}\" is not a number.";

    private static string? NumberProblem(string text) =>
        IsSet(text) && text.Split(',').FirstOrDefault(entry => TryNumber(entry) is null) is { } entry ? NotANumber(entry) : null;

    /// <summary>The course of that ID, which may also be typed in lower case.</summary>
    private static Course FindCourse(string name) => TryFindCourse(name) ?? throw new ArgumentException(NoCourse(name));

    private static Course? TryFindCourse(string name) =>
        Catalogue.FirstOrDefault(course => course.ID == name || InLowerCase(course.ID) == name);

    private static string NoCourse(string name) => $"There is no course \"{name}\".";

    private static string InLowerCase(string text) => text.ToLowerInvariant();

    private static Hole HoleOf(Course course, int number) => Has(course, number)
        ? course.Holes[number - 1]
        : throw new ArgumentException(NoHole(course, number));

    private static bool Has(Course course, int number) => number >= 1 && number <= course.Holes.Length;

    private static string NoHole(Course course, int number) => $"The course \"{course.ID}\" has no hole {number}.";

    /// <summary>The course entries as a search draws them, trimmed; none when the list is blank.</summary>
    private string[] CourseEntries() => IsSet(CourseString) ? CourseString.Split(',', StringSplitOptions.TrimEntries) : [];

    /// <summary>The first listed hole that one of the courses it may be drawn with lacks, or none.</summary>
    private string? MissingHole()
    {
        Course[] courses = IsSet(CourseString) ? [.. CourseEntries().Select(TryFindCourse).OfType<Course>()] : [.. Catalogue];
        int[] numbers = Numbers(HoleString, Enumerable.Range(1, HolesPerCourse));
        return courses.SelectMany(course => numbers.Where(number => !Has(course, number)).Select(number => NoHole(course, number)))
            .FirstOrDefault();
    }

    /// <summary>Each level is drawn from the lists: a course, a hole of it and a score, in that order.</summary>
    private string[] DrawLevels()
    {
        string[] courses = IsSet(CourseString) ? CourseString.Split(',') : [.. Catalogue.Select(course => course.ID)];
        int[] holes = Numbers(HoleString, Enumerable.Range(1, HolesPerCourse));
        int[] scores = Numbers(ScoreString, Parameters.StandardStrokeCounts);
        List<string> levels = [];
        while (levels.Count < AsyncMultiplayerClient.LevelSpecificationMax)
        {
            string course = courses.RandomElement()!.Trim();
            int number = holes.RandomElement();
            int score = scores.RandomElement();
            levels.Add(HoleUtil.LevelIDFromHole(HoleOf(FindCourse(course), number), score));
        }

        return [.. levels];
    }

    private void PickAny(AsyncGame[]? games)
    {
        if (!IsDead && Playable(games).RandomElement() is { } game)
        {
            DownloadOpponent(game.GameId);
        }
        else
        {
            Failed(null);
        }
    }
}
