/*
 * Compares the displayed rating with the last one written each frame and rewrites the labels only
 * when it has changed. The starting value of -1 makes a rating of 0 count as a change.
 */
using Ormel.UI;
using RedaRuzaRavi;
using UserData;

namespace Menu;

/// <summary>The player's standing, as the shade shows it when it is pulled down.</summary>
public class PlayerSummary : Component
{
    public Label RankName = null!;
    public Label NextRank = null!;
    public Label Points = null!;
    public Label BestPoints = null!;

    private int shownPoints = -1;

    protected override void OnUpdate()
    {
        var standing = SaveInstanceController.SaveGame.MatchmakingManager;
        if (standing.DisplayMMR == shownPoints)
        {
            return;
        }

        shownPoints = standing.DisplayMMR;
        var rank = standing.CurrentDisplayRank;
        RankName.Text = rank.DisplayName;
        Points.Text = $"{shownPoints:N0}";
        BestPoints.Text = $"{Math.Max(standing.AllTimePeakMMR, shownPoints):N0}";
        // With 1,500 points needed and 1,420 shown, 80 remain; a missing or identical next rank
        // means the top.
        NextRank.Text = standing.RankAfter(rank) is { } next && next != rank
            ? $"{VideDizora.Instance.RankData.GetPointsForRank(next.RankIndex) - shownPoints:N0} points to {next.DisplayName}"
            : "The top of the ladder";
    }
}
