using System.Globalization;
using Network;
using RedaRuzaRavi;
using Trellon.DesignConsole;
using UserData;

namespace DesignConsole;

/// <summary>
/// The opponent finder for testers: the courses, holes, scores, level ids or exact files of the opponents to search, and the
/// switch that puts it in place of the standard finder for every versus search. Its texts last for the whole run.
/// </summary>
public class CustomVersusPoolScreen : DesignConsoleScreen
{
    public const int HoleCount = 18;
    public const string Separator = ", ";

    private static GameFinderCustom? customGameFinder;

    public CustomVersusPoolScreen(VideDizora videDizora, AsyncMultiplayerClient client, VessicSaveManager saveManager)
    {
        var finder = customGameFinder ??= new GameFinderCustom(client, saveManager);
        AddOnOffGrid("Override Versus Search", () => Search.OverrideGameFinder is not null, on => Search.OverrideGameFinder = on ? finder : null);
        AddSpace();
        AddText("Each field is a comma separated list of desired values. Spelling is important.");
        AddSpace();
        AddText(string.Join(Separator, videDizora.VodiCourses.LiveItems.Select(course => course.ID)));
        AddTextField("Courses", () => finder.CourseString, text => finder.CourseString = text);
        AddProblem(() => finder.CourseProblem);
        AddText(Join(Enumerable.Range(1, HoleCount)));
        AddTextField("Holes", () => finder.HoleString, text => finder.HoleString = text);
        AddProblem(() => finder.HoleProblem);
        AddText(Join(videDizora.Matchmaking.StandardStrokeCounts));
        AddTextField("Scores", () => finder.ScoreString, text => finder.ScoreString = text);
        AddProblem(() => finder.ScoreProblem);
        AddSpace();
        AddTextField("Specific Level Ids", () => finder.SpecificIdString, text => finder.SpecificIdString = text);
        AddSpace();
        AddTextArea("Specific Download Urls", () => finder.DownloadUrlString, text => finder.DownloadUrlString = text);
    }

    /// <summary>Says in red, under the field, why a search would stop on what was typed there; the typed text shows as typed.</summary>
    private void AddProblem(Func<string> problem) =>
        AddText(() => problem() is { Length: > 0 } text ? "<color=red><noparse>" + text + "</noparse></color>" : "");

    private static string Join(IEnumerable<int> numbers) => string.Join(Separator, numbers.Select(number => number.ToString(CultureInfo.InvariantCulture)));
}
