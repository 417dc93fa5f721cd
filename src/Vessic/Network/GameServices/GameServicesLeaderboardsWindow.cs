/*
 * Fills a window with leaderboards: Show creates one section per board under Sections, in the
 * order given, and the section draws its own scores. Earlier sections are not cleared, so a window
 * expects one Show before Close or the back key destroys it.
 */
using Platform.GameServices;
using Trellon.Messages;

namespace Network;

/// <summary>The game services' leaderboards screen: each board with its best places of all time.</summary>
[UpdateOrder(BackKeyOrder.SystemAlert)]
public sealed class GameServicesLeaderboardsWindow : Component
{
    public Transform Sections = null!;
    public Template<GameServicesBoardSection> SectionTemplate = null!;

    public void Show(IReadOnlyList<(GameServicesLeaderboard Board, IReadOnlyList<(GameServicesScore Score, string Name)> Scores)> boards)
    {
        foreach (var (board, scores) in boards)
        {
            SectionTemplate.Instantiate(Sections).Show(board, scores);
        }
    }

    public void Close() => SceneObject.Destroy();

    protected override void OnUpdate()
    {
        if (Input.ConsumeBack())
        {
            Close();
        }
    }
}
