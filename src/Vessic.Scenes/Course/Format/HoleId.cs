/*
 * Ties a course name and hole number to a scene name and to files in the content folder. Listing
 * goes from course folders to numbered files, TryParse goes from a scene name back to an id, and
 * both hole listing and parsing rely on Exists. ReadFile and ReadStyle share one helper that
 * finds, loads and parses a file.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using RedaRuzaRavi;

namespace Vessic.Scenes;

/// <summary>Names a hole's file and scene. The number counts from 1.</summary>
public readonly partial record struct HoleId(string Course, int Number)
{
    private const string Folder = "holes";

    /// <summary>
    /// The folders are listed anew on each call, and ordinal sorting keeps their order independent
    /// of culture.
    /// </summary>
    public static IEnumerable<string> AllCourses =>
        Directory.GetDirectories(Path.Combine(Folders.Content, Folder)).Select(path => Path.GetFileName(path)).Order(StringComparer.Ordinal);

    public static IEnumerable<HoleId> All => AllCourses.SelectMany(AllOf);

    public string SceneName => $"{Course}_H{Number:00}";
    public string FileName => $"{Folder}/{Course}/{Number:00}.json";
    public bool Exists => Folders.FindContent(FileName) != null;

    /// <summary>
    /// Stops at the first gap: with files 01, 02 and 04, only holes 1 and 2 are returned.
    /// </summary>
    public static IEnumerable<HoleId> AllOf(string course) =>
        Enumerable.Range(1, 99).Select(number => new HoleId(course, number)).TakeWhile(id => id.Exists);

    public static HoleId Of(Hole hole) => new(hole.Course.ID, hole.HoleIndex + 1);

    /// <summary>Splits a name such as "Mossbend_H03_Targets" into an existing hole and whatever follows it.</summary>
    public static bool TryParse(string name, out HoleId id, out string suffix)
    {
        Match match = NamePattern().Match(name);
        id = match.Success ? new HoleId(match.Groups[1].Value, int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture)) : default;
        // A failed match has length 0, so the suffix is then the whole name.
        suffix = name[match.Length..];
        return match.Success && id.Exists;
    }

    public static string StyleFileName(string course) => $"{Folder}/{course}/style.json";

    public static CourseStyle ReadStyle(string course) => Read(StyleFileName(course), AuthoredJson.Read<CourseStyle>);

    public HoleFile ReadFile() => Read(FileName, HoleFile.Parse);

    public override string ToString() => SceneName;

    /// <summary>
    /// The name is also passed to the parser, as the source to quote in its errors.
    /// </summary>
    private static T Read<T>(string name, Func<string, string, T> parse) =>
        parse(File.ReadAllText(Folders.FindContent(name) ?? throw new ContentException($"{name} does not exist.")), name);

    /// <summary>
    /// There is no end anchor, so "Mossbend_H031" gives hole 3 and the suffix "1".
    /// </summary>
    [GeneratedRegex("^([A-Za-z]+)_H([0-9]{2})")]
    private static partial Regex NamePattern();
}
