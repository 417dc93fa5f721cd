/*
 * Plays a crowd of recorded opponents alongside the player, without turns. StateUpdate holds the
 * race while the hole has not begun or is over, and otherwise passes each racer to Advance. There
 * a racer at rest gets a wait from Address, the wait runs down, the stroke is simulated and swung,
 * and the flight must end before the next wait is drawn. Each Racer keeps its own clock and stroke
 * index, so no racer waits for another.
 */
namespace GamePlay;

/// <summary>A race: every opponent plays on its own clock while the player does, and the fastest is the one to beat.</summary>
public sealed class CrowdPlayControl(
    IEnumerable<VersusOpponent> opponents, float minSwingDelay, float maxSwingDelay, Curve swingCurve,
    VodiControlBehaviour vodiControl)
{
    private readonly Racer[] racers = [.. opponents.Select(opponent => new Racer(opponent))];

    public IOpponentGolfer? GetFastest() => racers.MinBy(racer => racer.Seconds)?.Opponent;

    /// <summary>
    /// NextStroke goes up at the swing, so a ball in flight no longer counts: of 4 strokes, with
    /// the second in the air, 2 remain.
    /// </summary>
    public (IOpponentGolfer? Opponent, float Seconds, int RemainingStrokes) GetOpponentAndTime(int index) =>
        (racers[index].Opponent, racers[index].Seconds,
            Math.Max(racers[index].Opponent.TotalStrokeCount - racers[index].NextStroke, 0));

    public void StateUpdate(GameContext context)
    {
        // Nobody waits for a banner in a race.
        vodiControl.ShotInfoComplete();

        bool isBeforeStart = vodiControl.State == VodiStates.State.PreAim && !context.GameManagement.VodiPlayer.HasDoneTeeOff;
        if (isBeforeStart || vodiControl.State is VodiStates.State.Inactive or VodiStates.State.Start or VodiStates.State.End)
        {
            return;
        }

        for (int i = 0; i < racers.Length; i++)
        {
            racers[i].Opponent.ShowMarker(i, racers[i].HasStrokeLeft);
            Advance(racers[i], context);
        }
    }

    private void Advance(Racer racer, GameContext context)
    {
        bool isMoving = racer.Opponent.BallHandler.VodiBody.IsMoving;
        if (!isMoving && !racer.HasStrokeLeft)
        {
            racer.Opponent.TurnBallOff();
            return;
        }

        // The clock runs through waits and flights alike, and stops once the last ball rests,
        // because the branch above returns first.
        racer.Seconds += Time.Delta;
        if (isMoving)
        {
            return;
        }

        if (racer.SwingDelay < 0f)
        {
            Address(racer, context);
        }

        racer.SwingDelay -= Time.Delta;
        // The delay stays negative after the swing, which makes the next frame at rest draw a new
        // wait.
        if (racer.SwingDelay < 0f)
        {
            racer.Opponent.StartAiming(context, racer.NextStroke);
            racer.Opponent.Swing(context, racer.NextStroke++);
        }
    }

    private void Address(Racer racer, GameContext context)
    {
        racer.SwingDelay = racer.Opponent.CalculateSwingDelay(context, racer.NextStroke, minSwingDelay, maxSwingDelay, swingCurve);
        if (racer.NextStroke > 0)
        {
            racer.Opponent.FinishStroke(racer.NextStroke - 1);
        }
        else
        {
            racer.Opponent.ResetToTee(context);
        }
    }

    private sealed class Racer(VersusOpponent opponent)
    {
        public VersusOpponent Opponent => opponent;

        public int NextStroke { get; set; }

        public float Seconds { get; set; }

        /// <summary>Negative until the next wait has been drawn.</summary>
        public float SwingDelay { get; set; } = -1f;

        public bool HasStrokeLeft => opponent.HasStrokesLeft(NextStroke);
    }
}
