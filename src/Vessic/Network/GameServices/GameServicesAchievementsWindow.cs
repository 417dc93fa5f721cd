/*
 * Fills a window with achievements: Show writes the summary, then creates one row per entry under
 * Rows. It does not clear earlier rows, so it expects one call per window. Close, also reached
 * through the back key, destroys the window's object.
 */
using System.Globalization;
using Ormel.UI;
using Platform.GameServices;
using Trellon.Messages;

namespace Network;

/// <summary>The game services' achievements screen: how many are earned, and every achievement in its row.</summary>
[UpdateOrder(BackKeyOrder.SystemAlert)]
public sealed class GameServicesAchievementsWindow : Component
{
    public Transform Rows = null!;
    public Template<GameServicesAchievementRow> RowTemplate = null!;
    public Label Summary = null!;

    public void Show(IReadOnlyList<(GameServicesAchievementDescription Description, double Percent)> achievements)
    {
        var earned = achievements.Where(entry => entry.Percent >= 100).ToList();
        Summary.Text = string.Create(CultureInfo.InvariantCulture, $"{earned.Count} of {achievements.Count} earned · {earned.Sum(entry => entry.Description.Points)} points");
        // The sort is stable, so earned entries come first and both groups keep their incoming
        // order; 99.9 percent still sorts as locked.
        foreach (var (description, percent) in achievements.OrderByDescending(entry => entry.Percent >= 100))
        {
            RowTemplate.Instantiate(Rows).Show(description, percent);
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
