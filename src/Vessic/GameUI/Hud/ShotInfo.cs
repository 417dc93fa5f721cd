/*
 * Fills and shows the banner after a stroke by the player or by an opponent, then moves play on.
 * When either shot info state starts, GetReadyForShotInfo resets the countdown, starts the
 * dissolve, writes the texts and plays the crowd. OnStateShotInfo then shows the banner and waits
 * for input or for the countdown to run out. An opponent's banner ends at once, while the player's
 * may first lead through a dialog about deep rough, whose answer finishes the state later.
 */
using System.Collections;
using Audio;
using GamePlay;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Messages;
using VodiPhysics;
using static GamePlay.VodiStates;

namespace GameUI;

/// <summary>The banner after a shot: the stroke, the lie, how far it went and how far is left.</summary>
public sealed class ShotInfo : HudComponent
{
    /// <summary>
    /// These are the two minimums that SetShotInfoValues can hand to the length formatter, chosen
    /// by UsesShortUnits.
    /// </summary>
    private const float LongUnitsFrom = 1;
    private const float NeverLongUnits = 1000;

    public SceneObject UIGroup = null!;
    public Label ShotNumberText = null!;
    public Label LocationText = null!;
    public Label ShotDistanceText = null!;
    public Label ToFlagDistanceText = null!;
    public string HoleSurfaceName = "Cup";
    /// <summary>
    /// Both arrays are indexed by the number of the SurfaceType, so their entries must follow the
    /// order of that enum. An index past the end takes the last text here, but counts as false in
    /// GoodShotsBySurfaceType.
    /// </summary>
    public string[] ShotTextBySurfaceType = [];
    public bool[] GoodShotsBySurfaceType = [];
    public ViewDissolve Dissolve = null!;
    public float VersusAdvanceTime = 8;
    /// <summary>
    /// Infinity stays infinity however much time is subtracted, so the countdown never falls below
    /// zero and only input ends the banner.
    /// </summary>
    public float SoloAdvanceTime = float.PositiveInfinity;
    public float DistanceToHoleForAudienceSad;

    private float advanceTime;
    /// <summary>
    /// Allows one deep rough dialog in a hole. It is cleared when the dialog is queued and set
    /// again by StartingHole.
    /// </summary>
    private bool canPromptForToughSpot = true;

    public static ShotInfo? Instance { get => field.OrNull(); private set; }

    /// <summary>Seconds after which solo play moves on by itself; infinity waits for a tap.</summary>
    public float SoloAutoAdvanceTime { get => SoloAdvanceTime; set => SoloAdvanceTime = value; }

    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    [InjectedProperty]
    public GroundsKeeperControl GroundsKeeper { get; set; } = null!;

    /// <summary>
    /// Without a live banner or its texts the enum's own name is returned. Otherwise an override
    /// from the course wins over the array. The index is clamped, so with five texts surface 7
    /// reads texts[4], and an empty array gives an empty string.
    /// </summary>
    public static string GetSurfaceText(SurfaceType surface, GroundsKeeperControl? groundsKeeper)
    {
        if (Instance?.ShotTextBySurfaceType is not { } texts)
        {
            return surface.Name();
        }

        if (groundsKeeper?.SurfaceProperties is { } properties && properties.GetOverrideName(surface, out string name))
        {
            return name;
        }

        return texts.Length == 0 ? "" : texts[Maths.Clamp((int)surface, 0, texts.Length - 1)];
    }

    public void SkipTransition() => Dissolve.Skip();

    protected override void OnCreate() => Instance = this;

    /// <summary>A static left naming this would keep the finished hole's game alive.</summary>
    protected override void OnDestroy() => Instance = Instance == this ? null : Instance;

    protected override void OnStart()
    {
        On(VodiEvents.Event.StartingHole, _ => canPromptForToughSpot = true);
        AtStartOf([State.ShotInfo], OnStartShotInfo);
        AtStartOf([State.OpponentShotInfo], OnStartOpponentShotInfo);
        During([State.ShotInfo, State.OpponentShotInfo], OnStateShotInfo);
        AtEndOf([State.ShotInfo, State.OpponentShotInfo], _ => TurnOff());
        TurnOff();
    }

    /// <summary>
    /// A putter is enough by itself. Any other club needs the ball to end on the green, and either
    /// to have started there or to be a short range club. A short range club from the rough onto
    /// the green therefore gets short units, and a long club on the same path does not.
    /// </summary>
    private static bool UsesShortUnits(IBallFlight flight, ClubItem? club)
    {
        bool endsOnGreen = flight.LastState.SurfaceType == SurfaceType.Green;
        bool startsOnGreen = flight.Length > 1 && flight[1].SurfaceType == SurfaceType.Green;
        return club is { IsPutter: true } || (endsOnGreen && (startsOnGreen || club is { ClubType.IsShortRangeClub: true }));
    }

    /// <summary>
    /// Runs when the banner's states end, but also before a new banner is prepared, so that nothing
    /// of an earlier dissolve or hint is carried into it.
    /// </summary>
    private void TurnOff()
    {
        UIGroup.SetActive(false);
        Dissolve.Skip();
        GeneralUI.TapToSkipBottomSetActive(false);
    }

    private void OnStartShotInfo(GameContext context)
    {
        IVodiPlayer player = context.Golfer;
        GetReadyForShotInfo(context, player.GetBallHandler().VodiBody.FlightPath, player.Score, context.ClubInHand, playsOn: false);
        GeneralUI.LastShotReplaySetActive(false);
    }

    private void OnStartOpponentShotInfo(GameContext context)
    {
        if (VersusOpponentManager.Leader is { } leader)
        {
            // The index is read once, so that the score and the test for the next stroke refer to
            // the same stroke.
            int index = VersusOpponentManager.StrokeIndex;
            GetReadyForShotInfo(
                context, leader.CurrentStroke, leader.GetScoreAfterStroke(index), leader.LastStrokeClub, PlaysOnFromItsRest(leader, index));
        }
    }

    /// <summary>
    /// Whether the recording's next stroke starts where this one left the ball. A game recorded before such lies were
    /// judged lost may play on from a cliff, and its banner then names the lie as it was played.
    /// </summary>
    private static bool PlaysOnFromItsRest(IOpponentGolfer opponent, int index) =>
        opponent.CurrentStroke is { Length: > 0 } played
        && opponent.HasStrokesLeft(index + 1)
        && opponent.GetStroke(index + 1).Flight is { Length: > 0 } next
        && next[0].Position.Equals(played.LastState.Position);

    private void GetReadyForShotInfo(GameContext context, IBallFlight? flight, float score, ClubItem? club, bool playsOn)
    {
        TurnOff();
        // Set before the return for an empty flight, because OnStateShotInfo counts it down
        // whether or not there was a flight to describe.
        advanceTime = VersusOpponentManager.FauxRealTime ? VersusAdvanceTime : SoloAdvanceTime;
        if (flight is not { Length: > 0 })
        {
            return;
        }

        // The dissolve is left out for a dead ball and for one that is still rolling on an unknown
        // surface.
        if (flight.LastState is not ({ IsDead: true } or { IsRolling: true, SurfaceType: SurfaceType.Unknown }))
        {
            Dissolve.Begin();
        }

        // A stroke that the recording plays on from keeps its recorded surface. Any other goes
        // through LieOf, which may turn it into OutOfBounds, and both the text and the crowd
        // follow that result.
        SurfaceType lie = playsOn ? flight.LastState.SurfaceType : LieOf(flight);
        SetShotInfoValues(context.GameManagement.FlagHole, flight, lie, score, club);
        PlayCrowd(context.GameManagement.FlagHole, flight, lie);
    }

    /// <summary>A ball at rest where no stroke can play it is lost, and the banner says so whatever lies there.</summary>
    private SurfaceType LieOf(IBallFlight flight) =>
        GroundsKeeper.IsUnplayable(flight) ? SurfaceType.OutOfBounds : flight.LastState.SurfaceType;

    private void SetShotInfoValues(FlagHole flag, IBallFlight flight, SurfaceType lie, float score, ClubItem? club)
    {
        VodiBallInfo end = flight.LastState;
        float minimum = UsesShortUnits(flight, club) ? NeverLongUnits : LongUnitsFrom;
        // A holed ball counts as 0 away, whatever small distance lies between its last position
        // and the flag's origin.
        float left = end.InHole ? 0 : Vec3.Distance(end.Position, flag.Transform.Position);
        LocationText.Text = end.InHole ? HoleSurfaceName : GetSurfaceText(lie, GroundsKeeper);
        ShotNumberText.Text = ScoreUtil.GetScoreString(score);
        ShotDistanceText.Text = Units.GetBrokenDownLengthStringFromMeters(flight.GroundDistance, minimum);
        ToFlagDistanceText.Text = Units.GetBrokenDownLengthStringFromMeters(left, minimum);
    }

    private void PlayCrowd(FlagHole flag, IBallFlight flight, SurfaceType lie)
    {
        // The order decides which sound wins. A near miss goes by the closest point of the whole
        // flight, so a ball that brushes past the hole and stops on a good surface gets the near
        // miss and not the clap. If no case fits, the crowd is silent.
        if (flight.LastState.InHole)
        {
            GameMenuSoundPlayer.PlayTiedVodiClap();
        }
        else if (flight.GetClosestDistanceToPoint(flag.HoleSurfacePoint) < DistanceToHoleForAudienceSad)
        {
            GameMenuSoundPlayer.PlayNearMiss();
        }
        else if (GoodShotsBySurfaceType.ElementAtOrDefault((int)lie))
        {
            GameMenuSoundPlayer.PlayNeutralVodiClap();
        }
    }

    private void OnStateShotInfo(GameContext context)
    {
        // The banner appears here and not when the state starts, since GetReadyForShotInfo begins
        // by turning it off. The hint is asked for on each run, so it comes back after GeneralUI
        // has hidden it on the change of state.
        UIGroup.SetActive(true);
        GeneralUI.TapToSkipBottomSetActive(true);
        advanceTime -= Time.Delta;
        // Stays while there is no input and time remains. With a VersusAdvanceTime of 8, a versus
        // banner leaves by itself after about eight seconds.
        if (!PlayInput.HasInput && advanceTime >= 0)
        {
            return;
        }

        if (Control.State == State.OpponentShotInfo)
        {
            Control.OpponentShotInfoFinished();
        }
        else if (!PromptForToughSpot(context))
        {
            Finish();
        }
    }

    private void Finish()
    {
        Control.ShotInfoComplete();
        PlayInput.ConsumeInput();
    }

    /// <summary>A lost ball is played again from where it was struck, so its lie offers no choice.</summary>
    private bool PromptForToughSpot(GameContext context)
    {
        IVodiPlayer player = context.Golfer;
        if (!canPromptForToughSpot || InFirstTutorial || player.GetBallHandler().SittingSurface != SurfaceType.DeepRough
            || player.LastShotOutOfBounds)
        {
            return false;
        }

        // Cleared before the dialog is queued, so that another ball in deep rough on the same hole
        // does not bring it up again.
        canPromptForToughSpot = false;
        // The custom state holds play while the dialog is open. OnToughSpotAnswer must end it, or
        // FinishWhenResumed would wait for ever.
        Control.StartCustomState();
        ConfigurableDialogData dialog = VideDizora.Instance.ConfigurableDialogs.GameToughSpotDialogConfig;
        string lie = GetSurfaceText(SurfaceType.DeepRough, GroundsKeeper);
        MessageQueueManager.GameMessages.QueueMessage(
            ConfigurableDialogs.GetMessage(dialog, hasYes: true, hasNo: true, hasCancel: false, messageText: lie),
            answer => OnToughSpotAnswer(answer.Result));
        return true;
    }

    private void OnToughSpotAnswer(DialogResult answer)
    {
        // The answer can arrive after the hole has gone, and everything below needs both this
        // component and the controller.
        if (!this.Exists() || !VodiControl.Behaviour.Exists())
        {
            return;
        }

        PlayInput.ConsumeInput();
        Control.StopCustomState();
        // Only No calls the foul ball. Any other result keeps the lie, and in both cases the
        // banner then finishes.
        if (answer == DialogResult.No)
        {
            Control.FoulBall();
        }

        StartRoutine(FinishWhenResumed());
    }

    private IEnumerator FinishWhenResumed()
    {
        // ShotInfoComplete must act on the resumed state and not on the dialog's, so Finish waits
        // until Custom has been left.
        yield return Wait.While(() => Control.State == State.Custom);
        Finish();
    }
}
