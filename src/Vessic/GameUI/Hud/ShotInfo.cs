using System.Collections;
using static GamePlay.VodiStates;

namespace GameUI;

/// <summary>The banner after a shot: the stroke, the lie, how far it went and how far is left.</summary>
public sealed class ShotInfo : HudComponent
{
    private const float LongUnitsFrom = 1;
    private const float NeverLongUnits = 1000;

    public SceneObject UIGroup = null!;
    public Label ShotNumberText = null!;
    public Label LocationText = null!;
    public Label ShotDistanceText = null!;
    public Label ToFlagDistanceText = null!;
    public string HoleSurfaceName = "Cup";
    public string[] ShotTextBySurfaceType = [];
    public bool[] GoodShotsBySurfaceType = [];
    public ViewDissolve Dissolve = null!;
    public float VersusAdvanceTime = 8;
    public float SoloAdvanceTime = float.PositiveInfinity;
    public float DistanceToHoleForAudienceSad;

    private float advanceTime;
    private bool canPromptForToughSpot = true;

    public static ShotInfo? Instance { get => field.OrNull(); private set; }

    /// <summary>Seconds after which solo play moves on by itself; infinity waits for a tap.</summary>
    public float SoloAutoAdvanceTime { get => SoloAdvanceTime; set => SoloAdvanceTime = value; }

    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    public GroundsKeeperControl GroundsKeeper { get; set; } = null!;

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

    protected override void OnStart()
    {
        On(VodiEvents.Event.StartingHole, _ => canPromptForToughSpot = true);
        AtStartOf([State.ShotInfo], OnStartShotInfo);
        AtStartOf([State.OpponentShotInfo], OnStartOpponentShotInfo);
        During([State.ShotInfo, State.OpponentShotInfo], OnStateShotInfo);
        AtEndOf([State.ShotInfo, State.OpponentShotInfo], _ => TurnOff());
        TurnOff();
    }

    private static bool UsesShortUnits(IBallFlight flight, ClubItem? club)
    {
        bool endsOnGreen = flight.LastState.SurfaceType == SurfaceType.Green;
        bool startsOnGreen = flight.Length > 1 && flight[1].SurfaceType == SurfaceType.Green;
        return club is { IsPutter: true } || (endsOnGreen && (startsOnGreen || club is { ClubType.IsShortRangeClub: true }));
    }

    private void TurnOff()
    {
        UIGroup.SetActive(false);
        Dissolve.Skip();
        GeneralUI.TapToSkipBottomSetActive(false);
    }

    private void OnStartShotInfo(GameContext context)
    {
        IVodiPlayer player = context.Golfer;
        GetReadyForShotInfo(context, player.GetBallHandler().VodiBody.FlightPath, player.Score, context.ClubInHand);
        GeneralUI.LastShotReplaySetActive(false);
    }

    private void OnStartOpponentShotInfo(GameContext context)
    {
        if (VersusOpponentManager.Leader is { } leader)
        {
            GetReadyForShotInfo(context, leader.CurrentStroke, leader.GetScoreAfterStroke(VersusOpponentManager.StrokeIndex), leader.LastStrokeClub);
        }
    }

    private void GetReadyForShotInfo(GameContext context, IBallFlight? flight, float score, ClubItem? club)
    {
        TurnOff();
        advanceTime = VersusOpponentManager.FauxRealTime ? VersusAdvanceTime : SoloAdvanceTime;
        if (flight is not { Length: > 0 })
        {
            return;
        }

        if (flight.LastState is not ({ IsDead: true } or { IsRolling: true, SurfaceType: SurfaceType.Unknown }))
        {
            Dissolve.Begin();
        }

        SetShotInfoValues(context.GameManagement.FlagHole, flight, score, club);
        PlayCrowd(context.GameManagement.FlagHole, flight);
    }

    private void SetShotInfoValues(FlagHole flag, IBallFlight flight, float score, ClubItem? club)
    {
        VodiBallInfo end = flight.LastState;
        float minimum = UsesShortUnits(flight, club) ? NeverLongUnits : LongUnitsFrom;
        float left = end.InHole ? 0 : Vec3.Distance(end.Position, flag.Transform.Position);
        LocationText.Text = end.InHole ? HoleSurfaceName : GetSurfaceText(end.SurfaceType, GroundsKeeper);
        ShotNumberText.Text = ScoreUtil.GetScoreString(score);
        ShotDistanceText.Text = Units.GetBrokenDownLengthStringFromMeters(flight.GroundDistance, minimum);
        ToFlagDistanceText.Text = Units.GetBrokenDownLengthStringFromMeters(left, minimum);
    }

    private void PlayCrowd(FlagHole flag, IBallFlight flight)
    {
        if (flight.LastState.InHole)
        {
            GameMenuSoundPlayer.PlayTiedVodiClap();
        }
        else if (flight.GetClosestDistanceToPoint(flag.HoleSurfacePoint) < DistanceToHoleForAudienceSad)
        {
            GameMenuSoundPlayer.PlayNearMiss();
        }
        else if (GoodShotsBySurfaceType.ElementAtOrDefault((int)flight.LastState.SurfaceType))
        {
            GameMenuSoundPlayer.PlayNeutralVodiClap();
        }
    }

    private void OnStateShotInfo(GameContext context)
    {
        UIGroup.SetActive(true);
        GeneralUI.TapToSkipBottomSetActive(true);
        advanceTime -= Time.Delta;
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

    private bool PromptForToughSpot(GameContext context)
    {
        if (!canPromptForToughSpot || InFirstTutorial || context.Golfer.GetBallHandler().SittingSurface != SurfaceType.DeepRough)
        {
            return false;
        }

        canPromptForToughSpot = false;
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
        if (!this.Exists() || !VodiControl.Behaviour.Exists())
        {
            return;
        }

        PlayInput.ConsumeInput();
        Control.StopCustomState();
        if (answer == DialogResult.No)
        {
            Control.FoulBall();
        }

        StartRoutine(FinishWhenResumed());
    }

    private IEnumerator FinishWhenResumed()
    {
        yield return Wait.While(() => Control.State == State.Custom);
        Finish();
    }
}
