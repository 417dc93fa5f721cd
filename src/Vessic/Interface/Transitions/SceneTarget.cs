/*
 * Tracks one scene through SceneLoader by its name. The constructor normalises the name and looks
 * for a scene already there; StartLoad and StartUnload begin asynchronous operations, and IsLoaded
 * and InProgress are read from the scene and the last operation. Neither begins new work while
 * some is under way, so they can be called repeatedly. A failed load shows up as an exception from
 * the next StartLoad.
 */
namespace Menu;

/// <summary>One scene, addressed by name.</summary>
public class SceneTarget : ISceneTarget
{
    public const string SceneAddressExtension = ".ormel";

    private const string UnknownCourse = "UNKNOWN";

    private static readonly (string Fragment, string Word)[] CourseWords =
    [
        ("mossb", "Mossbend"), ("thist", "Thistlecay"), ("amber", "Ambervale"),
        ("galec", "Galecrest"), ("harrow", "Harrowmere"), ("myth", "Mythical"),
    ];

    private readonly string address;
    private Scene? scene;
    private Operation? operation;

    public SceneTarget(string name, string addressExtension = "")
    {
        Name = SpellCheckSceneName(name);
        // Control scenes are addressed by bare name; a hole gets the extension, as in
        // Mossbend_H03.ormel when SceneAddressExtension is passed.
        address = TransitionControl.ControlSceneNames.IsMatch(Name) ? Name : Name + addressExtension;
        scene = SceneLoader.Find(Name);
    }

    public string Name { get; }

    public bool IsLoaded => scene is { IsValid: true, IsLoaded: true };

    public bool InProgress => scene is { IsValid: true, IsLoaded: false } || operation is { IsDone: false };

    public bool IsActive => IsLoaded && SceneLoader.Active == scene;

    /// <summary>Turns a loosely written name of a hole or an add-on into the scene's own.</summary>
    public static string SpellCheckSceneName(string input)
    {
        if (TransitionControl.ControlSceneNames.IsMatch(input))
        {
            return input;
        }

        string lower = input.ToLowerInvariant();
        // With no match Find returns a default tuple, so the word is null and the fallbacks below
        // apply.
        string? course = Array.Find(CourseWords, each => lower.Contains(each.Fragment)).Word;
        if (lower.Contains("skybox"))
        {
            return (course ?? "Addressable") + "_Skybox";
        }

        EngineLog.Assert(course != null, "course name isn't known! (" + lower + ")");
        string digits = string.Concat(lower.Where(char.IsAsciiDigit));
        // Drive is tested first, since a _DriveTarget name also contains target. "Mossbend hole 3
        // drive" becomes Mossbend_H03_DriveTarget, and feeding that back in gives the same name.
        string suffix = lower.Contains("drive") ? "_DriveTarget" : lower.Contains("target") ? "_Targets" : "";
        return (course ?? UnknownCourse) + "_H" + (digits.Length == 1 ? "0" : "") + digits + suffix;
    }

    public void StartLoad()
    {
        if (operation?.Error is { } error)
        {
            // Cleared first, so the error is thrown once and the call after it can load the scene
            // anew.
            operation = null;
            throw new ContentException($"The scene '{address}' failed to load.", error);
        }

        if (!IsLoaded && !InProgress)
        {
            var load = SceneLoader.LoadAsync(address);
            scene = load.Scene;
            operation = load;
        }
    }

    public void StartUnload()
    {
        if (IsLoaded && !InProgress)
        {
            operation = SceneLoader.UnloadAsync(scene!);
        }
    }

    public void SetActive() => SceneLoader.Active = scene!;

    public override string ToString() =>
        $"SceneTarget:(Name:{Name}, IsLoaded:{IsLoaded}, InProgress:{InProgress}, IsActive:{IsActive})";
}
