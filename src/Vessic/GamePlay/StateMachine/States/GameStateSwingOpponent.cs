/*
 * Start passes the stroke number, read at that moment, to CalculateStroke, and the inherited
 * Update finishes at once.
 */
namespace GamePlay;

/// <summary>Has the opponent's stroke simulated.</summary>
public class GameStateSwingOpponent(Func<int> getCurrentStroke) : GameStateSwing
{
    public Action<int> CalculateStroke { get; set; } = null!;

    protected override void StartInternal() => CalculateStroke(getCurrentStroke());
}
