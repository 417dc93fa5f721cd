using System.Globalization;
using Ormel.UI;
using Platform.GameServices;

namespace Network;

/// <summary>One place on a leaderboard of the game services' screen.</summary>
public sealed class GameServicesScoreRow : Component
{
    public Label Rank = null!;
    public new Label Name = null!;
    public Label Value = null!;

    public void Show(GameServicesScore score, string name)
    {
        Rank.Text = score.FormattedRank;
        Name.Text = name;
        Value.Text = score.Value.ToString("N0", CultureInfo.InvariantCulture);
    }
}
