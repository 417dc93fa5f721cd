using System.Globalization;
using static GamePlay.VodiStates;

namespace Vessic.Tools;

/// <summary>
/// Plays one launch of the game at random, from a seed: taps on controls and anywhere, drags, pull-backs on the ball, the
/// back key, the wheel, typing, trips away, idle time, and now and then the power cut. Where it got to and its generator
/// travel in the notes, so that the next launch carries on the same sequence.
/// </summary>
public sealed class Shaker
{
    private const int StepsKept = 40;
    private const float ShortestLaunch = 300;
    private const float LongestLaunch = 900;

    private static readonly string[] Letters = ["a", "b", "X", "Z", "0", "9", " ", "_", "-", "@", ".", "'", "\"", "\\", "/", "<", "%", "{", "é", "漢", "字", "🙂", "\t"];

    private readonly GameDriver _game;
    private readonly ShakeNotes _notes;
    private readonly RandomSource _random;
    private readonly Queue<string> _steps;
    private readonly Stillness _stillness = new();
    private readonly double _launchStart = Time.RealExact;
    private readonly Dictionary<string, int> _taps = [];
    private readonly (Func<float> Weight, Action Move)[] _moves;

    public Shaker(GameDriver game)
    {
        _game = game;
        _notes = new ShakeNotes(game.Notes);
        _random = new RandomSource(_notes.Seed) { State = _notes.RandomState ?? new RandomSource(_notes.Seed).State };
        _steps = new Queue<string>(_notes.Steps);
        _moves =
        [
            (() => 30, TapControl),
            (() => 10, TapAnywhere),
            (() => 8, DragAnywhere),
            (() => CanSwing ? 40 : 0, PullBack),
            (() => CanSwing && TutorialSteps.InLesson ? 30 : 0, SwingAsTaught),
            (() => TutorialSteps.TutorialIdle ? 0 : 12, AnswerTutorial),
            (() => 6, PressEscape),
            (() => 2, GoAway),
            (() => 1, TypeSomething),
            (() => 1, TurnWheel),
            (() => 20, Idle),
            (() => Time.RealExact - _launchStart > 10 ? 0.15f : 0, CutThePower),
        ];
    }

    /// <summary>The steps of the first-time flow, from the first lesson to the sign-off.</summary>
    public static int FirstTimeStepCount => FirstTimeTutorials.Length;

    private static TutorialSaveManager.Tutorial[] FirstTimeTutorials =>
        [.. Enum.GetValues<TutorialSaveManager.Tutorial>().Where(tutorial => tutorial < TutorialSaveManager.Tutorial.NoFTUETutorial)];

    private double Elapsed => _notes.Elapsed + (Time.RealExact - _launchStart);

    /// <summary>Plays until the shake's time is up, the game asks to quit, or this launch has had its share.</summary>
    public void Run()
    {
        _notes.Launches++;
        var end = Math.Min(_notes.Seconds, Elapsed + _random.Range(ShortestLaunch, LongestLaunch));
        Record($"launch {_notes.Launches}");
        try
        {
            while (Elapsed < end && !App.IsQuitRequested)
            {
                var start = Time.RealExact;
                Pick().Invoke();
                _game.Wait(_random.Range(0.05f, 0.6f));
                _notes.HoleSeconds += VodiControlBehaviour.Instance is { CurrentGameContext: not null } ? Time.RealExact - start : 0;
                if (_stillness.Watch(Look(), _game.TappableObjects().Any(), Elapsed) is { } stuck)
                {
                    throw new DriverException(stuck);
                }
            }
        }
        catch (Exception error)
        {
            throw new DriverException($"{(error is DriverException ? error.Message : error)}\n{Report()}");
        }
        finally
        {
            Save();
        }
    }

    /// <summary>What the screen amounts to: the scenes, the state of play and the names of the controls.</summary>
    private string Look()
    {
        var controls = string.Join(", ", _game.TappableObjects().Select(each => each.Name).Distinct().Order(StringComparer.Ordinal));
        return $"[{string.Join(", ", SceneLoader.Scenes)}] {VodiControlBehaviour.Instance?.State} [{controls}]";
    }

    private static bool CanSwing =>
        VodiControlBehaviour.Instance is { State: State.TeeOff or State.Aiming, CurrentGameContext.GameManagement.VodiSwingUI: not null };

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

    private Vec2 AnyPoint() => new(_random.Range(0f, Screen.Width), _random.Range(0f, Screen.Height));

    private void TapControl()
    {
        var controls = _game.TappableObjects().ToList();
        if (controls.Count == 0)
        {
            TapAnywhere();
            return;
        }

        // Controls that have been tapped less are likelier, so that the shake goes deeper than the first screen.
        var control = controls[PickBy([.. controls.Select(each => 1f / (1 + _taps.GetValueOrDefault(each.Name)))])];
        _taps[control.Name] = _taps.GetValueOrDefault(control.Name) + 1;
        Prod($"tap '{control.Path}'");
        _game.TapAt(((UiRect)control.Transform).ScreenCenter);
    }

    private void TapAnywhere()
    {
        var point = AnyPoint();
        Prod($"tap at {point}");
        _game.TapAt(point);
    }

    private void DragAnywhere()
    {
        var (from, to, seconds) = (AnyPoint(), AnyPoint(), _random.Range(0.05f, 1f));
        Prod($"drag from {from} to {to} in {seconds:0.00} s");
        _game.Drag(from, to, seconds);
    }

    private void PullBack()
    {
        var (spin, pull, side, hold) = (_random.InsideUnitCircle * 0.8f, _random.Range(0.05f, 1.4f), _random.Range(-0.6f, 0.6f), _random.Range(0f, 3f));
        var cancels = _random.Chance(0.25f);
        _notes.Swings++;
        Prod($"pull the ball back {pull:0.00}, {side:0.00} aside, spin {spin}, hold {hold:0.00} s{(cancels ? ", and put it back" : "")}");
        _game.Grab(spin);
        _game.PullTo(pull, side, _random.Range(0.05f, 0.6f));
        _game.Wait(hold);
        if (cancels && CanSwing)
        {
            _game.PullTo(0, 0, 0.2f);
        }

        _game.Release();
    }

    /// <summary>Now and then the lesson's own swing, so that the shake gets past the first hole into the first-time menus.</summary>
    private void SwingAsTaught()
    {
        bool putt = VodiControlBehaviour.Instance!.CurrentGameContext!.GameManagement.VodiPlayer.GetVodiBag().GetCurrentClub().IsPutter;
        Prod(putt ? "putt as taught" : "drive as taught");
        _notes.Swings++;
        try
        {
            if (putt)
            {
                _game.PuttAsTaught();
            }
            else
            {
                _game.DriveAsTaught();
            }
        }
        catch (DriverException refused)
        {
            // Other moves may have left the lesson where it takes no swing; the shake carries on from there.
            Record($"the lesson took no swing: {refused.Message}");
            _game.Release();
        }
    }

    private void AnswerTutorial()
    {
        Prod("answer the tutorial step");
        _game.AnswerTutorialStep();
    }

    private void PressEscape()
    {
        Prod("escape");
        _game.Escape();
    }

    private void GoAway()
    {
        var away = _random.Range(0, 10) switch
        {
            < 6 => TimeSpan.FromSeconds(_random.Range(1f, 600f)),
            < 9 => TimeSpan.FromHours(_random.Range(1f, 12f)),
            _ => TimeSpan.FromDays(_random.Range(1f, 4f)),
        };
        Record($"go away for {away}");
        _game.Leave(away);
    }

    private void TypeSomething()
    {
        var text = string.Concat(Enumerable.Range(0, _random.Range(1, 24)).Select(_ => _random.Pick(Letters)));
        Prod($"type \"{text}\"");
        _game.Type(text);
    }

    private void TurnWheel()
    {
        var notches = _random.Range(-4f, 4f);
        var point = AnyPoint();
        Prod($"turn the wheel {notches:0.0} at {point}");
        InputFeed.MovePointer(point);
        InputFeed.TurnWheel(notches);
        _game.Step(2);
    }

    private void Idle()
    {
        var seconds = _random.Chance(0.9f) ? _random.Range(0.2f, 6f) : _random.Range(10f, 90f);
        Record($"wait {seconds:0.0} s");
        _game.Wait(seconds);
    }

    private void CutThePower()
    {
        Record("cut the power");
        Save();
        _game.Kill();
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
        _notes.Elapsed = Elapsed;
        _notes.RandomState = _random.State;
        _notes.Steps = [.. _steps];
        if (VessicSaveManager.Instance?.CurrentSaveGame?.TutorialSaveManager is { } progress)
        {
            _notes.FirstTimeSteps = Math.Max(_notes.FirstTimeSteps, FirstTimeTutorials.Count(progress.HasSeenTutorial));
        }
    }

    private string Report() =>
        $"Shake of seed {_notes.Seed} failed after {Elapsed:0.0} s of game time, in launch {_notes.Launches}. The last steps:\n  "
        + string.Join("\n  ", _steps);
}
