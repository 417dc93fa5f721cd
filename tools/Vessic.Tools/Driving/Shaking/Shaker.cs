using System.Globalization;
using GamePlay;
using Menu;
using Ormel.UI;
using Platform.Bridge;
using Trellon.Util;
using Tutorials;
using UserData;
using static GamePlay.VodiStates;

namespace Vessic.Tools;

/// <summary>
/// Plays one launch of the game at random, from a seed: taps on controls and anywhere, drags, pull-backs on the ball, aimed
/// strokes, the back key, the wheel, typing, trips away, idle time, and now and then the power cut. Between them it goes
/// along with the first-time lessons as a willing player would, and once they are over it heads now and then for a part of
/// the game that it has not seen yet. Where it got to, what it saw and its generator travel in the notes, so that the next
/// launch carries on the same sequence.
/// </summary>
public sealed partial class Shaker
{
    private const int StepsKept = 40;
    private const float ShortestLaunch = 300;
    private const float LongestLaunch = 900;

    private readonly GameDriver _game;
    private readonly ShakeNotes _notes;
    private readonly RandomSource _random;
    private readonly Queue<string> _steps;
    private readonly Stillness _stillness = new();
    private readonly Headway _headway;
    private readonly BeginnerGolfer _golfer;
    private readonly TileDayWatch _tileDay;
    private readonly double _launchStart = Time.RealExact;
    private readonly Dictionary<string, int> _taps;
    private readonly Dictionary<string, int> _headedFor;
    private readonly Dictionary<string, (int Times, string Why)> _giveUps;
    private readonly Dictionary<string, double> _reachedAt;
    private readonly HashSet<string> _places;
    private readonly (Func<float> Weight, Action Move)[] _moves;

    public Shaker(GameDriver game)
    {
        _game = game;
        _notes = new ShakeNotes(game.Notes);
        _random = new RandomSource(_notes.Seed) { State = _notes.RandomState ?? new RandomSource(_notes.Seed).State };
        _steps = new Queue<string>(_notes.Steps);
        _taps = _notes.Taps;
        _headedFor = _notes.HeadedFor;
        _giveUps = _notes.GiveUps;
        _reachedAt = _notes.ReachedAt;
        _places = [.. _notes.Places];
        _headway = new Headway(_notes);
        _golfer = new BeginnerGolfer(game, _random, _notes, Prod, Record, Try);
        _tileDay = new TileDayWatch(game);
        if (_notes.MaxedOut)
        {
            ExpectShopShortOfClubs();
        }

        _moves =
        [
            (() => 30, TapControl),
            (() => 10, TapAnywhere),
            (() => 8, DragAnywhere),
            (() => CanPull ? 12 : 0, PullBack),
            (() => CanPull && !TutorialSteps.InLesson && !IsPaused ? 30 : 0, _golfer.PlayStroke),
            (() => CanPull && TutorialSteps.InLesson && !IsPaused ? 30 : 0, SwingAsTaught),
            (() => TutorialSteps.TutorialIdle ? 0 : 12, AnswerTutorial),
            (GoingAlongWeight, GoAlong),
            (HeadingWeight, HeadFor),
            (() => 6, PressEscape),
            (() => 2, GoAway),
            (() => 1, TypeSomething),
            (() => 1, TurnWheel),
            (() => 12, Idle),
            (() => DeviceBridge.Current.IsTestDevice ? 0.5f : 0, ShiftClick),
            (() => Time.RealExact - _launchStart > 10 ? 0.15f : 0, CutThePower),
        ];
    }

    /// <summary>The steps of the first-time flow, from the first lesson to the sign-off.</summary>
    public static TutorialSaveManager.Tutorial[] FirstTimeTutorials =>
        [.. Enum.GetValues<TutorialSaveManager.Tutorial>().Where(tutorial => tutorial < TutorialSaveManager.Tutorial.NoFTUETutorial)];

    private double Elapsed => _notes.Elapsed + (Time.RealExact - _launchStart);

    private static bool CanSwing =>
        VodiControlBehaviour.Instance is { State: State.TeeOff or State.Aiming, CurrentGameContext.GameManagement.VodiSwingUI: not null };

    /// <summary>
    /// The ball can be pulled back, with nothing over it: the console would take the press, and with it the shake's keeping
    /// off its skips, and a dialog holds the swing's arrow still until it is answered.
    /// </summary>
    private bool CanPull => CanSwing && !_game.ConsoleIsOpen && DialogAnswer is null;

    /// <summary>A button of a dialog on show, the first that takes taps.</summary>
    private SceneObject? DialogAnswer => _game.TappableObjects().FirstOrDefault(each => each.Get<DialogButton>() is not null);

    /// <summary>The pause dialog is over the hole, whose arrow stands still until the player plays on.</summary>
    private bool IsPaused => _game.CanTap(PlayOn);

    private static bool OnHole => VodiControlBehaviour.Instance is { CurrentGameContext: not null, State: not State.Inactive };

    /// <summary>The first-time flow is over for the save in play; a game quitting has let its save go, which says nothing.</summary>
    private bool FirstTimeIsOver => VessicSaveManager.Instance?.CurrentSaveGame is not null && _game.Service<TutorialManager>().DoneWithFTUE;

    /// <summary>Plays until the shake's time is up, the game asks to quit, or this launch has had its share.</summary>
    public void Run()
    {
        _notes.Launches++;
        var end = Math.Min(_notes.Seconds, Elapsed + _random.Range(ShortestLaunch, LongestLaunch));
        Record($"launch {_notes.Launches}{(DeviceBridge.Current.IsTestDevice ? ", a test device" : "")}{(Settings.Get("Store.Layout") == ShakeAreas.ClassicLayout ? ", the classic Pro Shop" : "")}");
        try
        {
            while (Elapsed < end && !App.IsQuitRequested)
            {
                var start = Time.RealExact;
                _tileDay.Before();
                Pick().Invoke();
                _game.Wait(_random.Range(0.05f, 0.6f));
                _tileDay.After();
                _notes.HoleSeconds += OnHole ? Time.RealExact - start : 0;
                _golfer.NoteHoleTime(Time.RealExact - start);
                NoteProgress();
                if ((_stillness.Watch(Look(), _game.TappableObjects().Any(), Elapsed) ?? WatchHeadway()) is { } stuck)
                {
                    throw new DriverException(stuck);
                }
            }
        }
        catch (Exception error)
        {
            throw new DriverException($"{(error is DriverException or GameProblemException ? error.Message : error)}\n{Report()}");
        }
        finally
        {
            Save();
        }
    }

    /// <summary>Where the shake has got to: the places seen, the end of the first-time flow and the moment every part was seen.</summary>
    private void NoteProgress()
    {
        _places.UnionWith(ShakeSight.Places(_game));
        _notes.FlowOverAt ??= FirstTimeIsOver ? Elapsed : null;
        foreach (var area in ShakeAreas.All.Where(area => !_reachedAt.ContainsKey(area.Name) && area.IsReachedIn(_places)))
        {
            _reachedAt[area.Name] = Elapsed;
        }

        _notes.AllAreasAt ??= _reachedAt.Count == ShakeAreas.All.Length ? Elapsed : null;
    }

    /// <summary>The watch on play that goes round in circles, which also notes each step of the first-time flow for the trace.</summary>
    private string? WatchHeadway()
    {
        var seen = _notes.FirstTimeSeen;
        var stuck = _headway.Watch(Elapsed, FirstTimeIsOver);
        if (_notes.FirstTimeSeen != seen)
        {
            Record($"first-time steps seen: {_notes.FirstTimeSeen} of {FirstTimeTutorials.Length}");
        }

        return stuck;
    }

    /// <summary>What the screen amounts to: the scenes, the state of play and the names of the controls.</summary>
    private string Look()
    {
        var controls = string.Join(", ", _game.TappableObjects().Select(each => each.Name).Distinct().Order(StringComparer.Ordinal));
        return $"[{string.Join(", ", SceneLoader.Scenes)}] {VodiControlBehaviour.Instance?.State} [{controls}]";
    }

    private Action Pick() => _moves[PickBy([.. _moves.Select(each => each.Weight())])].Move;

    /// <returns>An index, with chances in proportion to the weights.</returns>
    private int PickBy(float[] weights)
    {
        var roll = _random.Range(0f, weights.Sum());
        var chosen = 0;
        while (chosen < weights.Length - 1 && (roll -= weights[chosen]) >= 0)
        {
            chosen++;
        }

        return chosen;
    }

    /// <summary>Takes a step that leans on what the screen showed a moment ago; the game may have moved on meanwhile.</summary>
    private void Try(Action step)
    {
        try
        {
            step();
        }
        catch (DriverException refused)
        {
            // Only a refusal of the step: a logged error is no DriverException, and fails the shake.
            Record($"  which did not take: {refused.Message}");
            _game.Release();
        }
    }

    /// <summary>Notes an input, for the report and for the watch on stillness.</summary>
    private void Prod(string step)
    {
        _stillness.Prod();
        Record(step);
    }

    private void Record(string step)
    {
        var line = $"{Elapsed.ToString("0.00", CultureInfo.InvariantCulture),9} s  {step}";
        _steps.Enqueue(line);
        if (_notes.Traces)
        {
            Console.WriteLine(line);
        }

        while (_steps.Count > StepsKept)
        {
            _steps.Dequeue();
        }
    }

    private void Save()
    {
        NoteFirstTimeSteps();
        _notes.Elapsed = Elapsed;
        _notes.Clock = Clock.UtcNow;
        _notes.RandomState = _random.State;
        _notes.Steps = [.. _steps];
        _notes.Taps = _taps;
        _notes.HeadedFor = _headedFor;
        _notes.GiveUps = _giveUps;
        _notes.ReachedAt = _reachedAt;
        _notes.Places = [.. _places.Order(StringComparer.Ordinal)];
        if (VessicSaveManager.Instance?.CurrentSaveGame is { } save)
        {
            var seen = FirstTimeTutorials.Where(save.TutorialSaveManager.HasSeenTutorial).Select(tutorial => tutorial.ToString());
            _notes.Marks = [.. _notes.Marks.Union(seen).Order(StringComparer.Ordinal)];
            _notes.Level = Math.Max(_notes.Level, save.Experience.Level);
        }
    }

    /// <summary>For the trace, at the end of a launch while the first-time flow is under way: its steps seen and the quests done.</summary>
    private void NoteFirstTimeSteps()
    {
        if (VessicSaveManager.Instance?.CurrentSaveGame is { } save && !save.TutorialSaveManager.HasSeenTutorial(TutorialSaveManager.Tutorial.FTUESignoff))
        {
            var seen = FirstTimeTutorials.Where(save.TutorialSaveManager.HasSeenTutorial);
            Record($"  first-time steps seen so far: {string.Join(", ", seen)}; quests done: {save.QuestSaveManager.GetCompletedQuestCount()}");
        }
    }

    private string Report() =>
        $"Shake of seed {_notes.Seed} failed after {Elapsed:0.0} s of game time, in launch {_notes.Launches}, {Situation()}. The last steps:\n  "
        + string.Join("\n  ", _steps);

    private static string SpotOf(TutorialSpotlight? spot) =>
        spot is null
            ? "none"
            : $"at {spot.ResizableRT.ScreenCenter}, its button {(spot.SpotlightButton.SceneObject.ActiveInHierarchy ? "shown" : "hidden")}, "
                + $"over '{EventSystem.HitTest(spot.ResizableRT.ScreenCenter)?.Transform.SceneObject.Path}'";

    /// <summary>What the lessons and the menu were doing, for a failure's report.</summary>
    private static string Situation()
    {
        var prompts = TutorialPromptManager.Instance.OrNull();
        var step = prompts is { TutorialIsActive: true }
            ? $"a tutorial {prompts.ActiveStepType} step (spot: {SpotOf(prompts.ActiveSpot)}, dot: {prompts.ActiveDot?.SceneObject.Path}, "
                + $"navigation: {prompts.ActiveNavigationPanel is not null}, takes steps: {prompts.QueueCanTakeSteps})"
            : "no tutorial step";
        return $"with {step}, the top overlay {OverlayManager.Instance.OrNull()?.TopOverlay?.GetType().Name ?? "none"}, "
            + $"the page {MenuNavigationController.Instance?.TargetPage?.MenuController.PageType.ToString() ?? "none"}";
    }
}
