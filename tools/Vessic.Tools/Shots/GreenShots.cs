using GamePlay;
using Menu;
using Trellon.Util;
using static GamePlay.VodiStates;

namespace Vessic.Tools;

/// <summary>A versus hole seen round the green: an opponent's putt, the player's putt with the flag, and the result.</summary>
public sealed class GreenShots : ShotSet
{
    private static VodiControlBehaviour Control => VodiControlBehaviour.Instance!;

    private static bool IsOpponentPutting => VersusOpponentManager.Leader?.GetClub(VersusOpponentManager.StrokeIndex) is { IsPutter: true };

    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.Tap("Versus Button");
        game.WaitFor<PreGameOverlay>(limit: 60);
        game.Tap("Versus Pane");
        game.Tap("Go Button");
        game.WaitUntil(() => VodiControlBehaviour.Instance is { State: not State.Inactive }, limit: 60);
        var (opponentPutt, pullPictured) = (false, false);
        for (var limit = Time.RealExact + 600; Control.State is not (State.End or State.Forfeit) && Time.RealExact < limit;)
        {
            if (!opponentPutt && Control.State == State.OpponentBallFlying && IsOpponentPutting)
            {
                opponentPutt = TakeAfter(game, 0.8f, "green-opponent-putt-1") && TakeAfter(game, 1.2f, "green-opponent-putt-2");
            }
            else if (Control.State is State.TeeOff or State.Aiming)
            {
                bool onGreen = Control.CurrentGameContext!.GameManagement.VodiPlayer.GetBallHandler().IsOnGreen;
                if (onGreen)
                {
                    TakeAfter(game, 1, "green-flag");
                }

                // On the green the player dawdles with short putts, so that the opponent is seen putting too. A dawdling pull
                // can stay too short to bring up the meter (in a wide window a ball is wider), so the pull is pictured on
                // the first putt played in earnest.
                bool dawdle = onGreen && !opponentPutt;
                bool pictureThePull = onGreen && !dawdle && !pullPictured;
                pullPictured |= pictureThePull;
                PlayShot(game, dawdle, pictureThePull);
            }
            else
            {
                Advance(game);
            }
        }

        game.WaitUntil(() => game.CanTap("Continue Button"), limit: 60);
        TakeAfter(game, 1, "green-result");
    }

    private static bool TakeAfter(GameDriver game, float seconds, string name)
    {
        game.Wait(seconds);
        game.Picture(name);
        return true;
    }

    private static void PlayShot(GameDriver game, bool dawdle, bool pictureThePull)
    {
        game.AimAtFlag();
        game.Grab();
        if (dawdle)
        {
            game.PullTo(0.08f);
        }
        else
        {
            game.PullForFlag();
        }

        if (pictureThePull)
        {
            TakeAfter(game, 1.5f, "green-pulling");
        }

        game.ReleaseAt(Timing.Perfect);
        game.WaitUntil(() => Control.State is not (State.TeeOff or State.Aiming or State.LatencyCatchUp or State.Swing));
    }

    /// <summary>Taps through what the player only watches, but lets an opponent's putt play out to be seen.</summary>
    private static void Advance(GameDriver game)
    {
        game.Wait(0.3f);
        if (Control.State is State.Start or State.ShotInfo or State.OpponentShotInfo or State.BallFlying)
        {
            game.TapAt(Screen.Size * new Vec2(0.5f, 0.62f));
        }
        else if (Control.State == State.Custom && game.TappableObjects().FirstOrDefault(each => each.Get<DialogButton>() is not null) is { } yes)
        {
            game.Tap(yes);
        }
    }
}
