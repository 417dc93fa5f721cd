using Cards;
using GamePlay;
using Menu;
using Network;
using Ormel.UI;
using Platform.Bridge;
using Tutorials;
using UserData;
using static GamePlay.VodiStates;

namespace Vessic.Tools;

/// <summary>
/// The moves of a player with a purpose: going along with the lessons and the game's own prompts, playing a hole out, and
/// looking for a part of the game not seen yet. Each is one step, so that the random moves still come in between.
/// </summary>
public sealed partial class Shaker
{
    private const int LeastTriesPerTarget = 25;
    private const int TriesPerWaypoint = 4;

    /// <summary>Parts that only some launches have, such as the offer wall of the daily Pro Shop, are headed for more often while open.</summary>
    private const float SometimesOpenWeight = 3;

    /// <summary>The share of the shake's time that plain play has to reach a part before a tester's shortcut may be taken.</summary>
    public const double PlainPlayShare = 0.2;
    private const string PlayOn = "Keep Playing Button";
    private const string ProfileNameField = "Profile Name Field";
    private const string OwnedAvatar = "johnDoe Avatar";
    private const string NoSignIn = "Play Without Signing In Button";
    private const string ConsoleDismiss = "Dismiss";
    private const string SkipUpgrade = "Skip Button";
    private const string ShadeMask = "Shade Mask";

    /// <summary>The weight of heading for a part, against about 125 for the other moves.</summary>
    private const float HeadingShare = 60;

    private const float GoingAlongInTheFlow = 45;
    private const float GoingAlongAfterTheFlow = 12;

    /// <summary>Game seconds that a step of the first-time flow may stand before the player goes along with it more often.</summary>
    private const double FirstTimeStepPatience = 300;

    /// <summary>Names that a willing player gives the profile, long enough for the avatar screen to take.</summary>
    private static readonly string[] ProfileNames = ["Ann", "Robin", "Sam Vale", "Kit Ono"];

    /// <summary>Buttons that lead on from a hole's end, its results and the messages between.</summary>
    private static readonly string[] Onwards = ["Continue Button", "Next Hole Button", "Submit Button", "Great Button", "OK Button", "Let's go! Button"];

    private ShakeArea? _target;
    private int _targetTries;
    private string _lastHeading = "";
    private string _lastBusy = "nothing";
    private string _lastPack = "";

    /// <summary>The packs shown in this launch, numbered in turn, so that the trace tells them apart the same way on every run.</summary>
    private readonly Dictionary<CardPackController, int> _packNumbers = new(ReferenceEqualityComparer.Instance);
    private bool _shutOnce;

    /// <summary>A place on the course that no control covers.</summary>
    private static Vec2 OpenGround => Screen.Size * new Vec2(0.5f, 0.62f);

    /// <summary>Now and then the lesson's own swing, so that the shake gets past the first hole into the first-time menus.</summary>
    private void SwingAsTaught()
    {
        bool putt = VodiControlBehaviour.Instance!.CurrentGameContext!.GameManagement.VodiPlayer.GetVodiBag().GetCurrentClub() is { IsPutter: true };
        Prod(putt ? "putt as taught" : "drive as taught");
        _notes.Swings++;
        Try(putt ? _game.PuttAsTaught : _game.DriveAsTaught);
    }

    private void AnswerTutorial()
    {
        if (_game.ConsoleIsOpen && _game.CanTap(ConsoleDismiss))
        {
            // The console, opened over a lesson, takes the taps that the lesson waits for: the player closes it first.
            Prod("back out of the console over the lesson");
            Try(() => _game.Tap(ConsoleDismiss, 1));
            return;
        }

        if (TutorialPromptManager.Instance?.ActiveNavigationPanel is not null && OverlayManager.Instance.TopOverlay is not null)
        {
            // The lesson asks for a swipe across the menu, which a screen opened over it takes: the player closes that first.
            Prod("back out of the screen over the menu's lesson");
            _game.Escape();
            return;
        }

        Prod("answer the tutorial step");
        _game.AnswerTutorialStep();
    }

    /// <summary>What a willing player does next: answers the lesson, plays the hole, taps on through results, or makes a move on the menu.</summary>
    private void GoAlong()
    {
        if (!TutorialSteps.TutorialIdle)
        {
            AnswerTutorial();
        }
        else if (OnHole && _game.ConsoleIsOpen && _game.CanTap(ConsoleDismiss))
        {
            // The console lies over the hole and takes the taps and pulls that playing it makes, its Quickstart among them.
            Prod("back out of the console over the hole");
            Try(() => _game.Tap(ConsoleDismiss, 1));
        }
        else if (IsPaused)
        {
            Prod($"play on with '{PlayOn}'");
            Try(() => _game.Tap(PlayOn, 1));
        }
        else if (OnHole && DialogAnswer is { } answer)
        {
            // A question over the hole, such as a tournament that ended while the player was away, holds the swing until answered.
            Prod($"answer the dialog over the hole with '{answer.Name}'");
            _game.Tap(answer, 1);
        }
        else if (CanSwing)
        {
            if (TutorialSteps.InLesson)
            {
                SwingAsTaught();
            }
            else
            {
                _golfer.TakeTheTurn();
            }
        }
        else if (Onwards.FirstOrDefault(_game.CanTap) is { } onward)
        {
            Prod($"go on with '{onward}'");
            Try(() => _game.Tap(onward, 1));
        }
        else if (OnHole)
        {
            WatchThePlay();
        }
        else
        {
            MakeAMove();
        }
    }

    /// <summary>On a hole that is not the player's to play: taps through the fly-over and flights, and answers a dialog.</summary>
    private void WatchThePlay()
    {
        if (VodiControlBehaviour.Instance!.State == State.Custom && DialogAnswer is { } answer)
        {
            Prod($"answer the dialog with '{answer.Name}'");
            _game.Tap(answer, 1);
        }
        else if (_game.Shows("Tap to continue") || VodiControlBehaviour.Instance.State is not State.End)
        {
            Prod("tap on through the play");
            _game.TapAt(OpenGround);
        }
        else
        {
            Record("wait for the hole's end");
            _game.Wait(1);
        }
    }

    /// <summary>On the menu: tees off from the pre-game screen, opens the pack on show, or does what the quests and slots ask.</summary>
    private void MakeAMove()
    {
        if (_game.ConsoleIsOpen && _game.CanTap(ConsoleDismiss))
        {
            // The console lies over the whole menu and takes every tap that a move there would make: the player closes it first.
            Prod("back out of the console over the menu");
            Try(() => _game.Tap(ConsoleDismiss, 1));
        }
        else if (MendsTheBag())
        {
            return;
        }
        else if (SceneObject.FindComponent<PreGameOverlay>() is not null)
        {
            var go = _game.CanTap("Go Button") ? "Go Button" : "Versus Pane";
            Prod($"tee off with '{go}'");
            Try(() => _game.Tap(go, 1));
        }
        else if (CardPackQueueView.Instance?.CurrentPackController is { IsBeingDismissed: false } pack)
        {
            TendThePack(pack);
        }
        else if (Searching)
        {
            // A willing player waits for the search for opponents that the last move began, where a move would call it off; its
            // screen comes up a moment before the search itself begins.
            Record("wait for the search for opponents");
            _game.Wait(1);
        }
        else if (_game.CanTap("Reward Shade"))
        {
            Prod("tap the reward away");
            Try(() => _game.Tap("Reward Shade", 1));
        }
        else if (MakesAProfile())
        {
            return;
        }
        else if (OverlayManager.Instance.OrNull() is { StackEmpty: true } && StatsPulldownController.Instance is { WasExtended: true } && _game.CanTap("Shade Button"))
        {
            // The shade, pulled down, lies over the page's buttons that the move would tap.
            Prod("fold the stats shade away from over the page");
            Try(() => _game.Tap("Shade Button", 1));
        }
        else if (_game.Service<TransitionControl>() is { IsInMainMenu: true, IsCoveringScreen: false } && MenuNavigationController.Instance?.TargetPage is not null)
        {
            Prod("make a move on the menu");
            Try(_game.MakeAMove);
            Record($"  which was: {TutorialSteps.LastMove}{WhyNoSearch()}");
        }
        else
        {
            Record("wait for the game to settle");
            _game.Wait(1);
        }
    }

    /// <summary>
    /// A pack on show takes the menu's taps until it is done: a willing player answers its offer to upgrade with Skip, and
    /// where something else lies over the spot where it is tapped on (the shade pulled down, a new player's avatar screen, a
    /// card of its summary opened, a dialog) deals with that first.
    /// </summary>
    private void TendThePack(CardPackController pack)
    {
        NotePack(pack);
        var covered = !IsPartOf(EventSystem.HitTest(PackSteps.OpeningSpot)?.Transform.SceneObject, pack.SceneObject);
        if (pack.OpeningBlockedByUpgradeButton && _game.CanTap(SkipUpgrade))
        {
            Prod($"answer the pack's upgrade offer with '{SkipUpgrade}'");
            Try(() => _game.Tap(SkipUpgrade, 1));
        }
        else if (covered && StatsPulldownController.Instance is { WasExtended: true })
        {
            // A tap on the mask below the shade folds it, as its button does.
            var fold = _game.CanTap(ShadeMask) ? ShadeMask : "Shade Button";
            Prod($"fold the stats shade away from over the pack with '{fold}'");
            Try(() => _game.Tap(fold, 1));
        }
        else if (covered && MakesAProfile())
        {
            return;
        }
        else if (covered && OverlayManager.Instance.OrNull()?.TopOverlay is { } over)
        {
            Prod($"close the {over.GetType().Name} over the pack");
            Try(CloseTopOverlay);
        }
        else
        {
            Prod("tap the pack on");
            _game.TapOpening();
        }
    }

    private void TendThePackOrWhatIsOverIt(CardPackController pack)
    {
        if (_game.ConsoleIsOpen || !TutorialSteps.TutorialIdle)
        {
            AnswerTutorial();
        }
        else
        {
            TendThePack(pack);
        }
    }

    private static bool IsPartOf(SceneObject? each, SceneObject whole)
    {
        for (; each is not null; each = each.Transform.Parent?.SceneObject)
        {
            if (each == whole)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Closes the screen on top with its own close button, or with the back key where it has none.</summary>
    private void CloseTopOverlay()
    {
        if (_game.CanTap("Close Button"))
        {
            _game.Tap("Close Button", 1);
        }
        else
        {
            _game.Escape();
        }
    }

    /// <summary>For the trace: each pack on show, and each change in what holds it, once.</summary>
    private void NotePack(CardPackController pack)
    {
        var under = EventSystem.HitTest(PackSteps.OpeningSpot)?.Transform.SceneObject.Path ?? "nothing";
        _packNumbers.TryAdd(pack, _packNumbers.Count + 1);
        var state = $"'{pack.PackData.ID}' #{_packNumbers[pack]}{(pack.OpeningBlockedBySlotting ? ", bound for a slot" : "")}"
            + $"{(pack.OpeningBlockedByUpgradeButton ? ", held by its upgrade offer" : "")}{(pack.RevealedCard is not null ? ", a card shown" : "")}"
            + $"{(pack.IsDoingPackSummary ? ", its summary shown" : "")}, the top overlay {OverlayManager.Instance.OrNull()?.TopOverlay?.GetType().Name ?? "none"}"
            + $", a tap on it lands on '{under}'";
        if (state != _lastPack)
        {
            _lastPack = state;
            Record($"  the pack: {state}");
        }
    }

    /// <summary>One step towards a part of the game not yet seen, or, once all have been, towards any part.</summary>
    internal void HeadFor()
    {
        if (MendsTheBag())
        {
            // With no bag to play, every way to a hole ends at a Go that is refused: the bag comes first, and uses up no tries.
            return;
        }

        if (BagMending.IsNeeded(_game) && !Waypoint.MenuIsFree(_game))
        {
            BackOut();
            return;
        }

        if (TutorialSteps.AwaitsAGesture)
        {
            // Nothing on the way can be tapped until the lesson has had its gesture: the player makes it first.
            AnswerTutorial();
            return;
        }

        if (CardPackQueueView.Instance?.CurrentPackController is { IsBeingDismissed: false } pack)
        {
            // A pack on show holds the menu, whose buttons on the way do nothing until its cards have been tapped through;
            // the console or a lesson over it takes those taps, and is dealt with first.
            TendThePackOrWhatIsOverIt(pack);
            return;
        }

        // A hole on the way, such as the versus hole whose replay is kept, is played out without using up the tries, and so is
        // a pack on show, whose cards are tapped through before anything else on the menu can be, and a search for opponents
        // on the way to a versus hole.
        _targetTries += OnHole || CardPackQueueView.Instance is { IsGivingPack: true } || AwaitsOpponents(_target) ? 0 : 1;
        if (_target is { } given && !IsDone(given) && given.IsOpen && _targetTries > TriesFor(given))
        {
            NoteGivingUp(given, $"its {TriesFor(given)} steps used up, the last '{_lastHeading}', the menu last busy with {_lastBusy}");
        }

        if (_target is null || IsDone(_target) || !_target.IsOpen || _targetTries > TriesFor(_target))
        {
            ChooseTarget();
        }

        var target = _target!;
        var step = RouteTo(target).LastOrDefault(each => each.CanTake(_game));
        _shutOnce &= step is null;
        if (step is not null)
        {
            _lastHeading = step.Label;
            Prod($"head for the {target.Name}: {step.Label}");
            Try(() => step.Take(_game));
        }
        else if (Waypoint.MenuIsFree(_game) && !_shutOnce)
        {
            // A screen just closed may still lie over the menu for a moment, as it fades: the player looks again first.
            _shutOnce = true;
            Record($"wait for the way to the {target.Name} to open");
            _game.Wait(1);
        }
        else if (Waypoint.MenuIsFree(_game))
        {
            // The way is shut for now, as a page's lock or a missing pack shuts it: the player plays on instead.
            NoteGivingUp(target, $"its way shut on the {MenuNavigationController.Instance?.TargetPage?.MenuController.PageType} page");
            _target = null;
            GoAlong();
        }
        else if (AwaitsOpponents(target))
        {
            // The search that the way began is waited for, where backing out would call it off.
            Record($"wait for the search for opponents on the way to the {target.Name}");
            _game.Wait(1);
        }
        else
        {
            _lastBusy = Waypoint.MenuBusyWith(_game) ?? "nothing";
            BackOut();
        }
    }

    /// <summary>
    /// Takes the next step of mending the bags when none can be played, or of turning the pre-game screen from a bag that
    /// cannot be played to one that can, and says whether it took one.
    /// </summary>
    private bool MendsTheBag()
    {
        if ((BagMending.NextStep(_game) ?? BagMending.TurnToAPlayableBag(_game)) is not { } mend)
        {
            return false;
        }

        Prod($"mend the bag: {mend.Label}");
        Try(() => mend.Take(_game));
        return true;
    }

    /// <summary>Whether a search for opponents is under way on the way to the part, which leads through the opponent it finds.</summary>
    private bool AwaitsOpponents(ShakeArea? area) =>
        area is not null && Searching && RouteTo(area).Contains(ShakeAreas.VersusPane);

    /// <summary>A search for opponents is under way, or its screen has come up a moment before the search itself begins.</summary>
    private bool Searching =>
        _game.Service<VersusGameStarterManager>().IsSearching || OverlayManager.Instance.OrNull()?.TopOverlay is VersusOpponentOverlay;

    /// <summary>For the trace: what kept a tap of Versus from starting a search, when it started none.</summary>
    private string WhyNoSearch()
    {
        if (!TutorialSteps.LastMove.StartsWith("versus", StringComparison.Ordinal) || Searching)
        {
            return "";
        }

        var packs = CardPackQueueView.Instance;
        return $", and no search began (pack shown {packs?.IsGivingPack}, packs queued {!_game.Service<ICardPackQueueService>().IsQueueEmpty}, "
            + $"packs blocking {packs?.BlocksSequence}, the top overlay {OverlayManager.Instance.OrNull()?.TopOverlay?.GetType().Name ?? "none"}, "
            + $"a tutorial {!TutorialSteps.TutorialIdle}, Versus tappable {_game.CanTap("Versus Button")}{OverVersus()}, "
            + $"a bag to play with {_game.CurrentSave.HandManager.HasLegalHandForVersusPlay()})";
    }

    /// <summary>For the trace: what a tap on Versus lands on, when that is not Versus.</summary>
    private string OverVersus()
    {
        if (_game.CanTap("Versus Button") || _game.Find("Versus Button")?.Transform is not UiRect button)
        {
            return "";
        }

        return $" (a tap on it lands on '{EventSystem.HitTest(button.ScreenCenter)?.Transform.SceneObject.Path ?? "nothing"}')";
    }

    /// <summary>Keeps, for the report, how often a part's way was given up and why the last time.</summary>
    private void NoteGivingUp(ShakeArea area, string why)
    {
        var times = _giveUps.GetValueOrDefault(area.Name).Times;
        _giveUps[area.Name] = (times + 1, FormattableString.Invariant($"at {Elapsed:0} s, {why}"));
        Record($"  the way to the {area.Name} given up: {why}");
    }

    /// <summary>
    /// The player's own way, or on a test device the tester's shortcut, once the parts below the area's level have all been
    /// seen or plain play has had its share of the time.
    /// </summary>
    private Waypoint[] RouteTo(ShakeArea area) => MayCut(area) ? area.TesterRoute : area.Route;

    private bool MayCut(ShakeArea area) =>
        area.TesterRoute.Length > 0 && DeviceBridge.Current.IsTestDevice
        && (Elapsed > _notes.Seconds * PlainPlayShare || ShakeAreas.All.Where(other => other.Level < area.Level && other.IsOpen).All(other => other.IsReachedIn(_places)));

    /// <summary>
    /// A part not seen yet, one with a tester's shortcut open first, as a tester goes straight to it; else any part. A part
    /// that needs a higher level than the player has now is headed for by way of that level.
    /// </summary>
    private void ChooseTarget()
    {
        var open = ShakeAreas.All.Where(area => area.IsOpen).ToArray();
        var ways = open.Where(area => !area.IsReachedIn(_places)).Select(WayTo).ToArray();
        var shortcuts = ways.Where(MayCut).ToArray();
        var choices = shortcuts.Length > 0 ? shortcuts : ways.Length > 0 ? ways : open;
        _target = choices[PickBy([.. choices.Select(ChoiceWeight)])];
        _headedFor[_target.Name] = _headedFor.GetValueOrDefault(_target.Name) + 1;
        (_targetTries, _lastHeading, _lastBusy, _shutOnce) = (0, "", "nothing", false);
    }

    /// <summary>
    /// A part that only some launches have is likelier while open, and one whose way was given up less often so far is
    /// likelier, so that a hard way does not keep the others waiting.
    /// </summary>
    private float ChoiceWeight(ShakeArea area) =>
        (area.IsSometimesOpen ? SometimesOpenWeight : 1) / (1f + _giveUps.GetValueOrDefault(area.Name).Times);

    private static int PlayerLevel => VessicSaveManager.Instance?.CurrentSaveGame?.Experience.Level ?? 1;

    /// <summary>The part itself, or the level that opens it while the player is below it.</summary>
    private static ShakeArea WayTo(ShakeArea area) => area.Level > PlayerLevel ? ShakeAreas.ClubhouseLevelArea : area;

    /// <summary>
    /// Seen, and at a level that the player still has: the console's level row or a reset of the save can take a level
    /// away again, and the parts that it opens are then out of reach until it is won back.
    /// </summary>
    private bool IsDone(ShakeArea area) => area.IsReachedIn(_places) && area.Level <= PlayerLevel;

    /// <summary>A longer way, such as a versus hole, a clubhouse and a kept replay's slot, is given more steps.</summary>
    private int TriesFor(ShakeArea area) => Math.Max(LeastTriesPerTarget, TriesPerWaypoint * RouteTo(area).Length);

    /// <summary>
    /// Once the first-time flow is over, parts are headed for more often as the shake's time runs out with some still unseen,
    /// up to three times as often at the end.
    /// </summary>
    private float HeadingWeight()
    {
        if (!FirstTimeIsOver)
        {
            return 0;
        }

        var unseen = ShakeAreas.All.Any(area => area.IsOpen && !area.IsReachedIn(_places));
        return unseen ? HeadingShare * (1 + (2 * (float)Math.Min(1, Elapsed / _notes.Seconds))) : HeadingShare;
    }

    /// <summary>
    /// A willing player goes along with the first-time flow, and more often once a step of it has stood for some minutes,
    /// up to twice as often, so that the flow is not left to the random moves for most of the hour.
    /// </summary>
    private float GoingAlongWeight()
    {
        if (FirstTimeIsOver)
        {
            return GoingAlongAfterTheFlow;
        }

        var standing = Elapsed - _notes.FirstTimeSince - FirstTimeStepPatience;
        return GoingAlongInTheFlow * (1 + (float)Math.Clamp(standing / FirstTimeStepPatience, 0, 1));
    }

    /// <summary>
    /// A new player's avatar screen is closed neither by Escape nor by a button until there is a profile, so a willing player
    /// makes one, a step at a time: gives a name, picks the avatar that every player owns, and plays without signing in.
    /// </summary>
    /// <returns>Whether that screen was on top and a step was taken.</returns>
    private bool MakesAProfile()
    {
        if (OverlayManager.Instance.OrNull()?.TopOverlay is not AvatarCreationOverlayController { CanDismissWithEscape: false } creation)
        {
            return false;
        }

        var avatar = creation.SelectedAvatarOption?.Avatar;
        if (creation.Name.Text.Trim().Length < AvatarCreationOverlayController.MinNameLength && _game.CanTap(ProfileNameField))
        {
            var name = _random.Pick(ProfileNames);
            Prod($"name the new profile \"{name}\"");
            Try(() => _game.TypeProfileName(name));
        }
        else if ((avatar is null || !_game.CurrentSave.Inventory.OwnAny(avatar.ID)) && _game.CanTap(OwnedAvatar))
        {
            Prod($"pick '{OwnedAvatar}' for the new profile");
            Try(() => _game.Tap(OwnedAvatar, 1));
        }
        else if (_game.CanTap(NoSignIn))
        {
            Prod($"make the new profile with '{NoSignIn}'");
            Try(() => _game.Tap(NoSignIn, 1));
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <summary>Back towards the menu: closes what is open over it, or plays on where play or a pack is under way.</summary>
    private void BackOut()
    {
        if (!TutorialSteps.TutorialIdle || OnHole || !_game.Service<TransitionControl>().IsInMainMenu || CardPackQueueView.Instance is { IsGivingPack: true }
            || _game.CanTap("Reward Shade"))
        {
            GoAlong();
        }
        else if (_game.ConsoleIsOpen && _game.CanTap(ConsoleDismiss))
        {
            Prod("back out of the console");
            Try(() => _game.Tap(ConsoleDismiss, 1));
        }
        else if (OverlayManager.Instance.StackEmpty && StatsPulldownController.Instance is { WasExtended: true } && _game.CanTap("Shade Button"))
        {
            Prod("fold the stats shade away");
            Try(() => _game.Tap("Shade Button", 1));
        }
        else if (MakesAProfile())
        {
            return;
        }
        else if (_game.CanTap("Close Button"))
        {
            Prod("back out with 'Close Button'");
            Try(() => _game.Tap("Close Button", 1));
        }
        else
        {
            PressEscape();
        }
    }
}
