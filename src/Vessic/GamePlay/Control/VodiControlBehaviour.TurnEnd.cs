using Menu;
using RedaRuzaRavi;
using RedaRuzaRavi.Challenges;
using Trellon.Messages;
using static GamePlay.VodiStates.State;

namespace GamePlay;

// What follows the player's shot: a foul, the next turn, or the question whether to go on with a lost game.
public sealed partial class VodiControlBehaviour
{
    private bool continuingLostGame;

    private static ConfigurableDialogs Dialogs => VideDizora.Instance.ConfigurableDialogs;

    public void ShotInfoComplete()
    {
        if (_state != VodiStates.State.ShotInfo)
        {
            return;
        }

        Challenge? challenge = currentGameContext.Challenge?.Challenge;
        if (Player.LastShotOutOfBounds || challenge?.CheckForResetToTee() == true)
        {
            FoulBall();
        }

        if (!continuingLostGame && challenge?.CheckForFailure(currentGameContext, Player.GetGameRecord()) == true)
        {
            OfferChallengeRetry();
            return;
        }

        StartNextTurn();
        ApplyTestResets();
    }

    /// <summary>
    /// A hole holed with the last stroke that the whole game allows, while holes remain, loses the challenge there and then:
    /// the next hole could not be won, so it is not played.
    /// </summary>
    private bool IsChallengeSpentAtHoleOut() =>
        !continuingLostGame && currentGameContext.Challenge?.Challenge.IsSpentBeforeLastHole(currentGameContext, Player.GetGameRecord()) == true;

    private void OfferChallengeRetry() =>
        OpenKeepPlayingDialog(new KeepPlayingOffer("So Close! Try Again?", Dialogs.GameChallengeAutoForfeitDialogConfig)
        {
            CanRestart = true,
            RequiresAd = currentGameContext.GameType == GameType.Tile,
        });

    private void StartNextTurn()
    {
        if (OpponentsTakeTurns && VersusOpponentManager.CheckIfAnyStrokesLeft())
        {
            State = OpponentPreAim;
        }
        else if (OpponentsTakeTurns && VersusOpponentManager.GetLowestScore() is { } best && ShouldOfferForfeit(best))
        {
            OpenKeepPlayingDialog(
                new KeepPlayingOffer(KeepPlayingOffer.OpponentWonTitle(best.Name), Dialogs.GameVersusAutoForfeitDialogConfig) { CanContinue = true });
        }
        else
        {
            State = PreAim;
        }
    }

    private bool ShouldOfferForfeit(IGolfer best) =>
        !continuingLostGame && Player.Score >= best.Score && Dialogs.AutoShowVersusForfeitPrompt;

    private void ApplyTestResets()
    {
        if (AlwaysResetToTee)
        {
            ResetToTee();
        }
        else if (AlwaysResetToLastStroke)
        {
            ResetToLastStroke();
        }
    }

    private void OpenKeepPlayingDialog(KeepPlayingOffer offer)
    {
        if (_state != Custom && _pendingState != Custom)
        {
            State = Custom;
            MessageQueueManager.GameMessages.QueueMessage(
                offer.CreateMessage(PrefabAtlas.Instance), answer => KeepPlayingDialogCallback(offer, answer.Result));
        }
    }

    private void KeepPlayingDialogCallback(KeepPlayingOffer offer, DialogResult answer)
    {
        // Leaving the hole takes the dialog with it, and that is no answer.
        if (_pendingState == Inactive || IsDestroyed)
        {
            return;
        }

        ConsumeInput();
        if (answer == DialogResult.Yes && offer.CanContinue)
        {
            State = PreAim;
            continuingLostGame = true;
        }
        else if (answer == DialogResult.No || !offer.CanRestart)
        {
            ForfeitHole();
        }
        else
        {
            RetryChallenge(offer.RequiresAd);
        }
    }

    /// <summary>Gives up the hole and starts its challenge again, if need be for the price of an ad.</summary>
    public void RetryChallenge(bool requiresAd)
    {
        if (requiresAd)
        {
            GameContext asked = currentGameContext;
            VideDizora.Instance.AdData.RetryChallenge.Display(earned => GiveUpIfStillOn(asked, earned), shouldRewardIfNoAdFill: true);
        }
        else
        {
            GiveUp(retry: true);
        }
    }

    /// <summary>The film can outlast its hole (the console may pick another under it); its end then answers for nothing.</summary>
    private void GiveUpIfStillOn(GameContext asked, bool retry)
    {
        if (IsOnHole && currentGameContext == asked)
        {
            GiveUp(retry);
        }
    }

    private void GiveUp(bool retry)
    {
        ForfeitHole();
        if (retry)
        {
            TransitionControl.ReloadForChallenge(currentGameContext);
        }
    }
}
