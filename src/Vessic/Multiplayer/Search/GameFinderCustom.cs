using System.Globalization;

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
        List<AsyncGame> downloaded = [];
        foreach (string address in IsDead ? [] : addresses)
        {
            var gameId = GameIdentifier.FromDownloadUrl(address, SaveGame.GameData.ClubhouseData.LastProfileId)!;
            GetSpecificGameFromAsyncMultiplayerClient(Collect, Failed, gameId);
        }

        void Collect(AsyncGame game)
        {
            downloaded.Add(game);
            if (downloaded.Count == addresses.Length)
            {
                PickAny([.. downloaded]);
            }
        }
    }

    private static bool IsSet(string? text) => !string.IsNullOrWhiteSpace(text);

    private static int[] Numbers(string text, IEnumerable<int> fallback) =>
        [.. IsSet(text) ? text.Split(',').Select(Number) : fallback];

    private static int Number(string entry) =>
        int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)
            ? number
            : throw new ArgumentException($"\"{entry}\" is not a number.");

    private static Course FindCourse(string name) =>
        Catalogue.FirstOrDefault(course => course.ID.Equals(name.Trim(), StringComparison.OrdinalIgnoreCase))
        ?? throw new ArgumentException($"There is no course \"{name}\".");

    /// <summary>Every hole number typed must name a hole of every course listed, so that each draw finds one.</summary>
    private static void CheckHoles(Course[] courses, int[] holes)
    {
        foreach (Course course in courses)
        {
            int[] missing = [.. holes.Where(number => number < 1 || number > course.Holes.Length)];
            if (missing.Length > 0)
            {
                throw new ArgumentException($"The course \"{course.ID}\" has no hole {missing[0]}.");
            }
        }
    }

    private string[] DrawLevels()
    {
        Course[] courses = [.. IsSet(CourseString) ? CourseString.Split(',').Select(FindCourse) : Catalogue];
        int[] holes = Numbers(HoleString, Enumerable.Range(1, HolesPerCourse));
        int[] scores = Numbers(ScoreString, Parameters.StandardStrokeCounts);
        if (IsSet(HoleString))
        {
            CheckHoles(courses, holes);
        }

        return
        [
            .. Enumerable.Range(0, AsyncMultiplayerClient.LevelSpecificationMax).Select(_ =>
                HoleUtil.LevelIDFromHole(courses.RandomElement()!.Holes[holes.RandomElement() - 1], scores.RandomElement())),
        ];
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
