using Cards;
using Menu.Store;
using Ormel.UI;
using Trellon.DesignConsole;

namespace Vessic.Tools;

/// <summary>The moves that heed nothing but what can be tapped.</summary>
public sealed partial class Shaker
{
    private const string ConsoleRoot = "Immediate GUI/";
    private const string MaxOut = "Max Out ";
    private const string LevelDown = "-";
    private const string ManualTestLink = "Receive manual test link";
    private const string UnhandledLinkReport = "unable to handle link: ";
    private static readonly string[] BoostButtons = ["Add 30 second boost", "Add Custom Boost"];
    private const int MostFramesForRequests = 600;

    // The console's multiplayer page looks up whatever game the tester's fields name, and reports a field that names none.
    private static readonly string[] TargetGameButtons = ["Play Against Target Game", "View Target Game", "Play Against Last Uploaded Game", "Play Against Last Opponent Game", "Copy to Clipboard"];
    private static readonly string[] UnsoundTargetReports = ["Unexpected GameId value! ", "Unexpected ConfigVersion value! ", "Unexpected PhysicsVersion value! "];

    // The console's crash-reporting page and its buttons, each of which logs an exception or ends the game on purpose.
    private static readonly string[] CrashTests =
    [
        "Crashlytics", "Log Exception", "Log Assertion", "Throw uncaught exception", "Throw nonfatal crash", "Trigger assertion failure",
        "Trigger severe assertion failure", "Trigger native exception", DesignConsoleCrashlyticsScreen.TriggerOrmelCrashTitle,
    ];

    // The console's ways past the first-time flow, or back into it out of turn (which forget the lessons seen so far), while
    // the shake is to go through that flow as a player does; once it is over they are tapped like any other button. Its
    // "Max Out …" buttons are kept off until then too: clubs at their top level leave nothing for the flow's quest to upgrade
    // a club, so the flow could never end.
    private static readonly string[] FirstTimeSkips = ["Skip FTUE", "End and Disable Tutorial", "Goto First Gameplay Tutorial", "Test Bag Building", "Quickstart"];

    private static readonly string[] Letters = ["a", "b", "X", "Z", "0", "9", " ", "_", "-", "@", ".", "'", "\"", "\\", "/", "<", "%", "{", "é", "漢", "字", "🙂", "\t"];

    private Vec2 AnyPoint() => new(_random.Range(0f, Screen.Width), _random.Range(0f, Screen.Height));

    private void TapControl()
    {
        var controls = _game.TappableObjects().Where(each => !OpensCrashTests(each) && !SkipsFirstTime(each)).ToList();
        if (controls.Count == 0)
        {
            TapAnywhere();
            return;
        }

        // Controls that have been tapped less, in this launch or any before, are likelier, so that the shake goes deeper than
        // the first screen.
        var control = controls[PickBy([.. controls.Select(each => 1f / (1 + _taps.GetValueOrDefault(each.Name)))])];
        _taps[control.Name] = _taps.GetValueOrDefault(control.Name) + 1;
        Prod($"tap '{control.Path}'");
        NoteMaxingOut(control);
        NoteManualLink(control);
        NoteTargetGame(control);
        NoteBoost(control);
        _game.TapAt(((UiRect)control.Transform).ScreenCenter);
    }

    /// <summary>
    /// The console's crash-reporting page exists to log exceptions and end the game on purpose; what it does is checked by
    /// its own journeys, and a shake that tapped it would fail on what it was asked to do.
    /// </summary>
    private static bool OpensCrashTests(SceneObject control) =>
        CrashTests.Contains(control.Name) && control.Path.StartsWith(ConsoleRoot, StringComparison.Ordinal);

    private bool SkipsFirstTime(SceneObject? target) =>
        !FirstTimeIsOver && ConsoleButtonAt(target, name => FirstTimeSkips.Contains(name) || name.StartsWith(MaxOut, StringComparison.Ordinal)) is not null;

    /// <summary>
    /// The console's "Max Out …" buttons, and its "-" on the player's level (fewer clubs unlocked), can leave fewer clubs to
    /// be drawn than the classic Pro Shop has card places, and the shop then logs that it filled a place with a default item.
    /// From then on that is what the shake was asked to do.
    /// </summary>
    private void NoteMaxingOut(SceneObject? target)
    {
        if (ConsoleButtonAt(target, name => name.StartsWith(MaxOut, StringComparison.Ordinal) || name == LevelDown) is not null)
        {
            _notes.MaxedOut = true;
            ExpectShopShortOfClubs();
        }
    }

    /// <summary>
    /// The console's "Receive manual test link" hands the game whatever the tester typed as a link; one that no processor
    /// takes is reported as a failure of the link's task, which is what the tester asked to see.
    /// </summary>
    private void NoteManualLink(SceneObject? target)
    {
        if (ConsoleButtonAt(target, name => name == ManualTestLink) is not null)
        {
            _game.ExpectProblem(UnhandledLinkReport);
        }
    }

    /// <summary>
    /// The console's target-game buttons take the tester's fields as they stand, empty or not, and the game reports a game
    /// that they do not name, which is what the tester asked to see.
    /// </summary>
    private void NoteTargetGame(SceneObject? target)
    {
        if (ConsoleButtonAt(target, name => TargetGameButtons.Contains(name)) is not null)
        {
            Array.ForEach(UnsoundTargetReports, _game.ExpectProblem);
        }
    }

    /// <summary>
    /// The console's boost buttons offer the boost to every pack slot, and each slot whose timer does not run refuses it with
    /// an error, which is what the tester asked to see.
    /// </summary>
    private void NoteBoost(SceneObject? target)
    {
        if (ConsoleButtonAt(target, name => BoostButtons.Contains(name)) is not null)
        {
            _game.ExpectProblem(PackSlot.NotCountingError);
        }
    }

    /// <summary>The console's control that holds the target, if its name passes the test.</summary>
    private static SceneObject? ConsoleButtonAt(SceneObject? target, Func<string, bool> named)
    {
        for (var each = target; each is not null; each = each.Transform.Parent?.SceneObject)
        {
            if (named(each.Name) && each.Path.StartsWith(ConsoleRoot, StringComparison.Ordinal))
            {
                return each;
            }
        }

        return null;
    }

    private void ExpectShopShortOfClubs() => _game.ExpectProblem(StoreItemPickerOld.DefaultItemError);

    private void TapAnywhere()
    {
        var point = AnyPoint();
        var target = EventSystem.HitTest(point)?.Transform.SceneObject;
        if (SkipsFirstTime(target))
        {
            Record($"keep off the console's way past the first-time flow at {point}");
            return;
        }

        Prod($"tap at {point}");
        NoteMaxingOut(target);
        NoteManualLink(target);
        NoteTargetGame(target);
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
        LetRequestsFinish();
        _game.Leave(away);
    }

    /// <summary>
    /// A request in flight is answered within moments, and what the game sends on from its answer with it, long before a trip
    /// away ends; the hand-stepped clock holds still for them, so they are let through before it leaps.
    /// </summary>
    private void LetRequestsFinish()
    {
        _game.Step();
        for (var frames = 0; frames < MostFramesForRequests && PendingWork.Any; frames++)
        {
            _game.Step();
        }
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

    /// <summary>A click with Shift held anywhere, which opens or closes the console on a test device.</summary>
    /// <summary>
    /// The console opens where a shift-click goes down, and the same click's release can land on one of its buttons; one that
    /// the shake keeps off is slid away from before the release, as the other taps keep off it.
    /// </summary>
    private void ShiftClick()
    {
        var point = AnyPoint();
        Prod($"shift-click at {point}");
        InputFeed.SetKey(Key.Shift, true);
        _game.Step();
        _game.Press(point);
        if (SkipsFirstTime(EventSystem.HitTest(point)?.Transform.SceneObject))
        {
            Record("  which went down on the console's way past the first-time flow, and slid off it");
            _game.MoveTo(ConsoleSteps.BesideTheWindow);
        }

        _game.Release();
        InputFeed.SetKey(Key.Shift, false);
        _game.Step();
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
}
