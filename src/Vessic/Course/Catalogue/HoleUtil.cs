/*
 * Converts between level identifiers and the catalogue's holes, and computes difficulty figures
 * for them. Reading goes through TrimScore and PartOf, which cut the text, then through the course
 * lookup and ReadNumber; writing goes through Format. The class keeps no state and searches the
 * VodiCourses catalogue on each lookup. Bad numbers and unknown courses are logged and come back
 * as -1 or null, but a blank identifier throws.
 */
using System.Globalization;

namespace RedaRuzaRavi;

/// <summary>Level identifiers, "course_index[_version][:score]", and the difficulty formulas of matchmaking.</summary>
public static class HoleUtil
{
    public const string Delimiter = "_";
    public const string ScoreDelimiter = ":";
    public const int CourseNameIndex = 0;
    public const int HoleNumberIndex = 1;
    public const int HoleVersionIndex = 2;

    private const string FakeHole = "FakeHole_";
    private const int FakeHoleNumber = 7;

    private static CourseDatabase Courses => VideDizora.Instance.VodiCourses;

    public static string TrimScore(string levelID) => string.IsNullOrWhiteSpace(levelID)
        ? throw new ArgumentException("levelID must not be null!")
        : levelID.Split(ScoreDelimiter)[0];

    public static Course? CourseFromLevelID(string levelID)
    {
        // Splitting yields at least one part, so the course name is never null here, though it may
        // match no course.
        string name = PartOf(levelID, CourseNameIndex)!;
        Course? course = Courses.Get(name)
            ?? Courses.LiveItems.FirstOrDefault(each => each.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
        if (course == null)
        {
            EngineLog.Error("Course not set in " + TrimScore(levelID) + ".");
        }

        return course;
    }

    /// <summary>The index from 0, or -1 when it is missing or no integer.</summary>
    public static int HoleNumberFromLevelID(string levelID) =>
        ReadNumber(PartOf(levelID, HoleNumberIndex), "Hole number was formatted improperly.");

    /// <summary>
    /// A missing version counts as 0, but one that is present and unreadable gives -1 and a logged
    /// error.
    /// </summary>
    public static int HoleVersionFromLevelID(string levelID) =>
        PartOf(levelID, HoleVersionIndex) is { } part ? ReadNumber(part, "Hole version was formatted improperly.") : 0;

    public static int ScoreFromLevelID(string levelID)
    {
        ArgumentNullException.ThrowIfNull(levelID);
        // Only the first colon splits: "c_3:5" gives 5, while "c_3:5:6" leaves "5:6", which is no
        // integer and gives -1, as does a missing score.
        return TryRead(levelID.Split(ScoreDelimiter, 2).ElementAtOrDefault(1), out int score) ? score : -1;
    }

    /// <summary>The version plays no part: callers that care compare it themselves.</summary>
    public static Hole? HoleFromLevelID(string levelID)
    {
        if (CourseFromLevelID(levelID) is not { } course)
        {
            return null;
        }

        int index = HoleNumberFromLevelID(levelID);
        if (index >= course.Holes.Length)
        {
            EngineLog.Error($"{course.Name} does not contain hole ${index}");
        }

        // An index of -1 or one past the end gives null here rather than an exception.
        return course.Holes.ElementAtOrDefault(index);
    }

    public static Hole? HoleFromCourseIDAndHoleIndex(string courseID, int holeIndex) => HoleFromLevelID(Format(courseID + Delimiter, holeIndex));

    public static Hole? HoleFromSceneName(string sceneName) => Courses.AllHoles().Find(hole => hole.SceneName == sceneName);

    /// <summary>
    /// Version and score are left out unless above zero: index 2, version 3 and score 0 on course
    /// "c" give "c_2_3".
    /// </summary>
    public static string LevelIDFromHole(Hole hole, int appendedScore = -1) =>
        Format(hole.Course.ID + Delimiter, hole.HoleIndex, hole.Version, appendedScore);

    public static string GetFakeLevelId(int holeVersion, int appendedScore = -1) => Format(FakeHole, FakeHoleNumber, holeVersion, appendedScore);

    /// <summary>Without version and score. A course that is not in the catalogue keeps the name it was given.</summary>
    public static string TrimId(string levelId) =>
        Format((CourseFromLevelID(levelId)?.ID ?? PartOf(levelId, CourseNameIndex)) + Delimiter, HoleNumberFromLevelID(levelId));

    /// <summary>
    /// Compares with the rewritten identifier, so an index written "03" also counts as extra data,
    /// because it is rewritten as "3".
    /// </summary>
    public static bool HasExtraData(string levelId) => TrimId(levelId) != levelId;

    /// <summary>How hard it is to finish the hole in that many strokes.</summary>
    public static float Difficulty(Hole hole, int strokeCount, float strokeOffset)
    {
        // For par 2, difficulty 0.5 and no offset, 2 strokes give 0.5 / 3 + 1, about 1.17, and 3
        // strokes give 0.125 + 0.44, about 0.57.
        float parShare = hole.Par / (strokeCount + strokeOffset);
        return hole.Difficulty / (strokeCount + 1f) + parShare * parShare;
    }

    public static float Difficulty(string levelID, int strokeCount, float strokeOffset) =>
        Difficulty(HoleFromLevelID(levelID) ?? throw new ArgumentException($"There is no hole {levelID}."), strokeCount, strokeOffset);

    public static float ExpectedStrokeCount(Hole hole, float skill)
    {
        float mastery = skill - hole.Difficulty / (skill + 1f);
        // For par 2, difficulty 0.5 and skill 1, mastery is 0.75 and the result about 2.31. At
        // skill -1 a positive difficulty makes mastery negative infinity, and the result is then 0
        // instead of NaN.
        return hole.Par / (float.IsNegativeInfinity(mastery) ? float.PositiveInfinity : MathF.Sqrt(mastery));
    }

    /// <summary>
    /// The prefix must bring its own trailing delimiter.
    /// </summary>
    private static string Format(string prefix, int index, int version = 0, int score = 0) =>
        prefix + index.ToString(CultureInfo.InvariantCulture)
        + (version > 0 ? Delimiter + version : "")
        + (score > 0 ? ScoreDelimiter + score : "");

    /// <summary>
    /// The score is cut off first, so part 1 of "c_3:5" is "3". Null means there are too few parts.
    /// </summary>
    private static string? PartOf(string levelID, int index) => TrimScore(levelID).Split(Delimiter).ElementAtOrDefault(index)?.Trim();

    private static bool TryRead(string? text, out int number) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out number);

    private static int ReadNumber(string? text, string complaint)
    {
        if (TryRead(text, out int number))
        {
            return number;
        }

        EngineLog.Error(complaint);
        return -1;
    }
}
