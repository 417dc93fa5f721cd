namespace Menu;

// TODO(transitions): loading, unloading and activating the scene
/// <summary>One scene, addressed by name.</summary>
public class SceneTarget
{
    public const string SceneAddressExtension = ".ormel";

    private const string UnknownCourse = "UNKNOWN";

    private static readonly (string Fragment, string Word)[] CourseWords =
    [
        ("mossb", "Mossbend"), ("thist", "Thistlecay"), ("amber", "Ambervale"),
        ("galec", "Galecrest"), ("harrow", "Harrowmere"), ("myth", "Mythical"),
    ];

    /// <summary>Turns a loosely written name of a hole or an add-on into the scene's own.</summary>
    public static string SpellCheckSceneName(string input)
    {
        if (TransitionControl.ControlSceneNames.IsMatch(input))
        {
            return input;
        }

        string lower = input.ToLowerInvariant();
        string? course = Array.Find(CourseWords, each => lower.Contains(each.Fragment)).Word;
        if (lower.Contains("skybox"))
        {
            return (course ?? "Addressable") + "_Skybox";
        }

        EngineLog.Assert(course != null, "course name isn't known! (" + lower + ")");
        string digits = string.Concat(lower.Where(char.IsAsciiDigit));
        string suffix = lower.Contains("drive") ? "_DriveTarget" : lower.Contains("target") ? "_Targets" : "";
        return (course ?? UnknownCourse) + "_H" + (digits.Length == 1 ? "0" : "") + digits + suffix;
    }
}
