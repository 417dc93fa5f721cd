using Ormel.UI;
using Platform.GameServices;

namespace Network;

/// <summary>One leaderboard on the game services' screen: its title and its best places, or a word that nobody has a score yet.</summary>
public sealed class GameServicesBoardSection : Component
{
    public Label Title = null!;
    public Transform Rows = null!;
    public SceneObject Empty = null!;
    public Template<GameServicesScoreRow> RowTemplate = null!;

    public void Show(GameServicesLeaderboard board, IReadOnlyList<(GameServicesScore Score, string Name)> scores)
    {
        Title.Text = board.Title;
        Empty.SetActive(scores.Count == 0);
        foreach (var (score, name) in scores)
        {
            RowTemplate.Instantiate(Rows).Show(score, name);
        }
    }
}
