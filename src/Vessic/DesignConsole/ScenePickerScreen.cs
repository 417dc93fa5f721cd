using GamePlay;
using Menu;
using RedaRuzaRavi;
using RedaRuzaRavi.Challenges;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using UserData;
using VodiPhysics;

namespace DesignConsole;

/// <summary>
/// Starts a solo game on one hole, on every hole of a course or on every hole of every course, with optional add-on scenes
/// and challenge requirements typed in as comma-separated lists.
/// </summary>
public class ScenePickerScreen : DesignConsoleScreen
{
    public const string GameID = "ScenePickerScreen";

    private readonly SaveGame saveGame;
    private string addOnsString = "";
    private string requirementsString = "";

    public ScenePickerScreen(SaveGame saveGame) => this.saveGame = saveGame;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    [InjectedProperty]
    public GroundsKeeperControl GroundsKeeper { get; set; } = null!;

    public override void OnPush()
    {
        base.OnPush();
        AddButton("Main Menu", () => TransitionControl.GoToMainMenu());
        AddSpace();
        AddExtraFields(this);
        AddButton("Play All Holes", click => Play(click, VideDizora.VodiCourses.AllHoles(hole => hole.Exists())));
        AddSpace();
        foreach (Course course in VideDizora.VodiCourses.LiveItems)
        {
            AddButton(course.DisplayName, click => click.Displayer.PushScreen(CourseScreen(course)));
        }
    }

    /// <summary>The locations of the holes in order, each with the typed add-ons, in a solo game that keeps no partial game.</summary>
    public GameContext CreateGameContext(IEnumerable<Hole> holes)
    {
        string[]? addOns = string.IsNullOrWhiteSpace(addOnsString) ? null : addOnsString.Split(',');
        HoleLocation[] locations = [.. holes.Where(hole => hole.Exists()).Select(hole => new HoleLocation(hole, addOns))];
        var context = new GameContext(saveGame, GameType.Solo, GameID, locations, GroundsKeeper, dontSavePartialGame: true);
        context.DisplayStrings.DisplayName = GameID;
        if (!string.IsNullOrWhiteSpace(requirementsString))
        {
            var rules = new RuntimeChallengeData(LookUpRequirements(), null);
            context.Challenge = new GameContextChallengeInfo(rules, fromGameBoard: false);
        }

        return context;
    }

    /// <summary>Ids are looked up as typed, blanks included; one the database does not hold is left out with a warning.</summary>
    private List<IRequirement> LookUpRequirements()
    {
        List<IRequirement> requirements = [];
        foreach (string id in requirementsString.Split(','))
        {
            if (VideDizora.ChallengeRequirements.Get(id) is { } requirement)
            {
                requirements.Add(requirement);
            }
            else
            {
                EngineLog.Warning($"Scene Picker: no challenge requirement \"{id}\"");
            }
        }

        return requirements;
    }

    private DesignConsoleScreen CourseScreen(Course course)
    {
        var screen = new DesignConsoleScreen();
        AddExtraFields(screen);
        Hole[] holes = [.. course.Holes.Where(hole => hole.Exists())];
        screen.AddButton("Play All Holes", click => Play(click, holes));
        foreach (Hole hole in holes)
        {
            screen.AddButton(hole.SceneName, click => Play(click, [hole]));
        }

        return screen;
    }

    private void AddExtraFields(DesignConsoleScreen screen)
    {
        screen.AddText("Comma separated list for multiple add ons. Use ~ to indicate a suffix.");
        screen.AddTextField("Add On", () => addOnsString, text => addOnsString = text);
        screen.AddText("Comma separated list of challenge requirement ids");
        screen.AddTextField("Requirements", () => requirementsString, text => requirementsString = text);
    }

    private void Play(ButtonClickParameters click, IEnumerable<Hole> holes)
    {
        TransitionControl.GoToHole(CreateGameContext(holes));
        click.Displayer.CloseConsole();
    }
}
