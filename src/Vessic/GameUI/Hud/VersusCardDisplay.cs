/*
 * Shows the opponent's avatar, name and stroke number while they aim, with a thought bubble until
 * aiming ends and a card once their club is known. OnStartOpponentAiming resets the display,
 * OnOpponentAiming watches for the choice and deals one card, and OnEndOpponentAiming hides the
 * bubble. The group stays up after that until one of the states listed in OnStart begins, unless
 * the stroke timed out. Dealt cards are kept in usedCards until the hole unloads.
 */
using Cards;
using GamePlay;
using Menu;
using Ormel.Animation;
using Ormel.UI;
using Trellon.DependencyInjection;
using Trellon.Util;
using static GamePlay.VodiStates;

namespace GameUI;

/// <summary>Shows who is playing during an opponent's turn, and then the club that they chose.</summary>
public sealed class VersusCardDisplay : HudComponent
{
    /// <summary>
    /// Must match the name of a trigger in the Animator's controller, or the card's animation does
    /// not start.
    /// </summary>
    public const string CardChosen = "cardChosen";

    public SceneObject UIGroup = null!;
    public Template<VersusCardController> VersusCardPrefab = null!;
    public Transform CardPoint = null!;
    public AvatarImage AvatarImage = null!;
    public Label UserName = null!;
    public List<Label> StrokeCounts = [];
    public Animator Animator = null!;
    public SceneObject ThoughtBubble = null!;

    /// <summary>
    /// Cards from earlier strokes are turned off when the next aiming starts, but are cleaned up
    /// only in CleanUp.
    /// </summary>
    private readonly List<VersusCardController> usedCards = new(16);
    /// <summary>
    /// Remembered so that the avatar and name are loaded again only when the golfer changes. The
    /// stroke count is written each time.
    /// </summary>
    private IGolfer? lastOpponent;
    private bool hasChosenClub;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    private static int Stroke => VersusOpponentManager.StrokeIndex;

    /// <summary>
    /// With no leader the stroke counts as timed out, so no card is dealt and the group is hidden
    /// when aiming ends.
    /// </summary>
    private static bool StrokeTimedOut => VersusOpponentManager.Leader?.GetStroke(Stroke).IsTimedOutStroke ?? true;

    protected override void OnStart()
    {
        // This registration is with the transition control and not with the hole's controller, so
        // OnDestroy has to remove it.
        TransitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleWillUnload, CleanUp, DelegatePriority.Medium);
        AtStartOf([State.OpponentShotInfo, State.PreAim, State.End, .. AimingStates], _ => UIGroup.SetActive(false));
        AtStartOf(OpponentAimingStates, OnStartOpponentAiming);
        During(OpponentAimingStates, _ => OnOpponentAiming());
        AtEndOf(OpponentAimingStates, _ => OnEndOpponentAiming());
        UIGroup.SetActive(false);
    }

    protected override void OnDestroy() =>
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleWillUnload, CleanUp);

    private void OnStartOpponentAiming(GameContext context)
    {
        if (!VersusOpponentManager.HasStrokesLeft)
        {
            return;
        }

        EngineLog.Info("Getting ready to set up for the VersusCardDisplay");
        hasChosenClub = false;
        UIGroup.SetActive(true);
        ShowGolfer(context.GameType == GameType.Replay ? VersusOpponentManager.CurrentReplayer : VersusOpponentManager.Leader);
        usedCards.ForEach(card => card.TurnOff());
        ThoughtBubble.SetActive(true);
        EngineLog.Info("Finished setting up for the VersusCardDisplay");
    }

    private void ShowGolfer(IGolfer? golfer)
    {
        if (golfer is null)
        {
            return;
        }

        if (golfer != lastOpponent)
        {
            lastOpponent = golfer;
            AvatarImage.LoadAvatar(golfer.Avatar, golfer.GameID?.UserId, golfer.PlayerInfo?.OverriddenLeaderboardRank ?? -1);
            UserName.Text = golfer.Name;
        }

        // Adding one to the score before the stroke gives the number of the stroke being played:
        // after 2 it reads as 3.
        StrokeCounts.SetAllText(ScoreUtil.GetScoreString(golfer.GetScoreBeforeStroke(Stroke) + 1));
    }

    private void OnOpponentAiming()
    {
        // Runs repeatedly during aiming, so hasChosenClub lets the rest through once for each
        // stroke.
        if (hasChosenClub || !VersusOpponentManager.HasStrokesLeft || !VersusOpponentManager.HasChosenClub)
        {
            return;
        }

        // Set even if no card follows, so a stroke that timed out or has no club is not examined
        // again.
        hasChosenClub = true;
        if (!StrokeTimedOut && VersusOpponentManager.Leader is { } leader && leader.GetClub(Stroke) is { } club)
        {
            VersusCardController card = DI.Instantiate(VersusCardPrefab, CardPoint);
            card.Initialize(club, leader.GetClubLevel(Stroke));
            usedCards.Add(card);
            Animator.SetTrigger(CardChosen);
            card.TurnOn();
        }
    }

    private void OnEndOpponentAiming()
    {
        if (VersusOpponentManager.HasStrokesLeft)
        {
            // ActiveSelf is part of the test so that this can hide the group or leave it as it is,
            // but never bring back one that is already hidden.
            UIGroup.SetActive(UIGroup.ActiveSelf && !StrokeTimedOut);
            ThoughtBubble.SetActive(false);
        }
    }

    private void CleanUp()
    {
        usedCards.ForEach(card => card.CleanUp());
        usedCards.Clear();
    }
}
