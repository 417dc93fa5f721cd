/*
 * Learns of a holed ball from the OnHitHole event, subscribed to once in the constructor, and
 * keeps that answer for good. A shot out of bounds is undone when the step ends, so its result
 * stays up while it shows.
 */
namespace GamePlay;

/// <summary>The result of the player's shot, after which a foul is taken back.</summary>
public class GameStateShotInfoPlayer : GameStateShotInfo
{
    private readonly Func<IVodiPlayer> getVodiPlayer;
    private bool isInHole;

    public GameStateShotInfoPlayer(float autoAdvanceWait, Func<IVodiPlayer> getVodiPlayer) : base(autoAdvanceWait)
    {
        this.getVodiPlayer = getVodiPlayer;
        getVodiPlayer().GetBallHandler().VodiBody.OnHitHole += () => isInHole = true;
    }

    public override bool IsInHole => isInHole;

    protected override void EndInternal()
    {
        if (getVodiPlayer().LastShotOutOfBounds)
        {
            EngineLog.Info("FOUL!");
            getVodiPlayer().ResetToLastStroke(GetGameContext());
        }
    }
}
