/*
 * Drives the results screen from the game's states. The start of End or Forfeit shows the group,
 * fills in the hole, golfers and strokes, and drops the saved partial game; leaving either state
 * hides it all again. Buttons come on after a delay, or at once when a touch skips the animations.
 * The golfer panels depend on the game type, and the clap is chosen while they are filled. A flag
 * limits the clap to one for each pass through Start.
 */
using System.Globalization;
using Analytics;
using Audio;
using GamePlay;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;
using static GamePlay.VodiStates;

namespace GameUI;

/// <summary>The results of a hole that was played out or given up.</summary>
public sealed partial class PostPlay : HudComponent
{
    public ChallengeUI ChallengeUI = null!;
    public SceneObject UIGroup = null!;
    public List<Animator> Animators = [];
    public Image CourseLogo = null!;
    public Label HoleNumber = null!;
    public Label HolePar = null!;
    public GamePlayUserInfo PlayerInfo = null!;
    public GamePlayUserInfo OpponentInfo = null!;
    public StrokeMapper StrokeMapper = null!;
    /// <summary>
    /// Counted from the filling of the screen. A touch that skips the animations cancels the wait.
    /// </summary>
    public float ButtonDelay = 1.25f;

    /// <summary>
    /// Cleared only at Start, so showing the results again before then stays silent.
    /// </summary>
    private bool pickedASound;
    private bool canSkipAnimations;
    private GameContext? endGameContext;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    private SaveGame SaveGame => VessicSaveManager.CurrentSaveGame!;

    protected override void OnStart()
    {
        AtStartOf([State.Start], _ => OnStartStart());
        AtStartOf([State.End], context => ShowResults(context, forfeit: false));
        AtStartOf([State.Forfeit], context => ShowResults(context, forfeit: true));
        AtEndOf([State.End, State.Forfeit], _ => TurnOff());
        During([State.End, State.Forfeit], CheckSkipAnimation);
        ChallengeUI.RegisterOnStart();
        // The screen must begin hidden, since no state has yet ended to hide it.
        TurnOff();
    }

    private void OnStartStart()
    {
        TurnOff();
        pickedASound = false;
    }

    private void TurnOff()
    {
        DeactivateButtons();
        UIGroup.SetActive(false);
        canSkipAnimations = true;
    }

    private void ShowResults(GameContext context, bool forfeit)
    {
        UIGroup.SetActive(true);
        // Buttons stay off until the delayed call that SetUI schedules, or a skip, turns them on.
        DeactivateButtons();
        SetUI(context, forfeit);
        SaveGame.PartialGamePlayDataManager.ClearGame(context);
        // The hole is over, so both the saved copy and the one in memory go; otherwise it could
        // still pass for a game to resume.
        context.GameProgress.PartialGame = null;
        GeneralUI.LastShotReplaySetActive(false);
        endGameContext = context;
    }

    private void SetUI(GameContext context, bool forfeit)
    {
        Hole hole = context.CurrentHole!;
        AnalyticsEvents.ScreenTracking.PostGameScreenViewed($"{hole.Course.DisplayName}_{hole.HoleIndex}", context.HasVersusGames);
        CallAfter(ButtonDelay, () => TurnOnButtons(context));
        // The index counts from zero, so index 0 reads "1". The invariant culture keeps the digits
        // the same in every locale.
        HoleNumber.Text = (hole.HoleIndex + 1).ToString(CultureInfo.InvariantCulture);
        HolePar.Text = hole.Par.ToString(CultureInfo.InvariantCulture);
        hole.Course.LoadLogoHorizontal(CourseLogo, blackAndWhite: false);
        ShowGolfers(context, forfeit);
        // The texts and panels above change the layout, so it is settled before the strokes are
        // mapped onto it.
        Layout.Flush();
        StrokeMapper.SetStrokes(context);
    }

    private void ShowGolfers(GameContext context, bool forfeit)
    {
        switch (context.GameType)
        {
            // These types show no golfer panels. SetupPlayers is skipped, and with it the clap.
            case GameType.CrowdPlay or GameType.Tournament:
                PlayerInfo.SceneObject.SetActive(false);
                OpponentInfo.SceneObject.SetActive(false);
                break;
            // In a replay the last opponent in the list takes the player's panel, and is never
            // shown as having forfeited. If there is none, the default case shows the context's
            // own golfer.
            case GameType.Replay when VersusOpponentManager.GetOpponent(VersusOpponentManager.OpponentCount - 1) is { } replayed:
                SetupPlayers(context, forfeit: false, replayed, VersusOpponentManager.GetLowestScore(1));
                break;
            default:
                SetupPlayers(context, forfeit, context.Golfer, VersusOpponentManager.GetLowestScore(0));
                break;
        }
    }

    private void SetupPlayers(GameContext context, bool forfeit, IGolfer player, IGolfer? opponent)
    {
        bool replay = context.GameType == GameType.Replay;
        // A duel with no opponent score yet: the panel then shows the challenged player without a
        // score, and the game counts as undecided.
        bool duelSender = context is { GameType: GameType.Duel, HasDuel: true } && opponent is null;
        MatchResultType result = context.Results.ResultType;
        int par = context.CurrentHole!.Par;
        // A replay names the recorded golfer. Otherwise the name appears only once a profile has
        // been set, and "You" stands in until then.
        string name = replay || SaveGame.ClubhouseManager.HasSetProfile ? player.Name : "You";
        PlayerInfo.SceneObject.SetActive(!context.HasChallenge);
        OpponentInfo.SceneObject.SetActive(opponent is not null || duelSender);
        PlayerInfo.Initialize(
            player.Avatar, name, player.BrainCloudID, -1, par, result, replay && opponent is null, forfeit ? -1 : player.Score, replay);
        if (opponent is not null)
        {
            int rank = opponent.PlayerInfo?.OverriddenLeaderboardRank ?? -1;
            // Flips the result by its sign, which needs win and loss to be opposite numbers and a
            // tie to be zero.
            var opposite = (MatchResultType)(-(int)result);
            OpponentInfo.Initialize(opponent.Avatar, opponent.Name, opponent.BrainCloudID, rank, par, opposite, false, opponent.Score, replay);
        }
        else if (duelSender && context.Duel!.TargetPlayer is { } challenged)
        {
            // The duel's target is known only by profile, so the avatar is looked up by id and -1
            // is passed for both rank and score.
            Avatar avatar = VideDizora.Instance.PlayerAvatars.FromId(challenged.AvatarId);
            OpponentInfo.Initialize(avatar, challenged.Name, challenged.ProfileId, -1, par, result, false, -1, replay);
        }

        (result == MatchResultType.PlayerLose ? OpponentInfo : PlayerInfo).Transform.SetAsFirstSibling();
        PickASound(context, duelSender);
    }

    private void PickASound(GameContext context, bool duelSender)
    {
        if (pickedASound)
        {
            return;
        }

        pickedASound = true;
        Action clap = DidWin(context, duelSender) switch
        {
            true => GameMenuSoundPlayer.PlayWonVodiClap,
            false => GameMenuSoundPlayer.PlayCondescendingVodiClap,
            null => GameMenuSoundPlayer.PlayTiedVodiClap,
        };
        clap();
    }

    /// <summary>Null for a game that was neither won nor lost.</summary>
    private static bool? DidWin(GameContext context, bool duelSender)
    {
        MatchResultType result = context.Results.ResultType;
        switch (context.GameType)
        {
            case GameType.Versus or GameType.Duel or GameType.CrowdPlay:
                // The "or" binds before the conditional: a sent duel or a tie gives null, and
                // anything else but a loss is a win.
                return duelSender || result == MatchResultType.GameTie ? null : result != MatchResultType.PlayerLose;
            case GameType.Solo or GameType.Tile:
                // Without a challenge, a solo game has nothing to win or lose.
                return context.HasChallenge ? context.GameProgress.ChallengeSuccess : null;
            case GameType.Tutorial or GameType.Replay:
                return null;
            default:
                EngineLog.Warning($"Unknown game type {context.GameType}");
                return null;
        }
    }

    private void CheckSkipAnimation(GameContext context)
    {
        if (!canSkipAnimations || !PlayInput.InputBegan)
        {
            return;
        }

        // Looping animations have no end to jump to, and one without a name can't be replayed by
        // name.
        foreach (Animator animator in Animators.Where(each => each.IsActiveAndEnabled && each.Current is { Loops: false, Name.Length: > 0 }))
        {
            // Starting at 1, the end of the clip, puts the animation straight into its final pose.
            animator.Play(animator.Current.Name, 1);
        }

        // Drops the delayed call from SetUI, which would otherwise turn the buttons on a second
        // time.
        CancelCalls();
        TurnOnButtons(context);
    }
}
