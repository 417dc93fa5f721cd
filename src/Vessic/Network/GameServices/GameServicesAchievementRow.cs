using System.Globalization;
using Ormel.UI;
using Platform.GameServices;

namespace Network;

/// <summary>One achievement on the game services' screen: earned with its trophy, or locked with what it asks and how far along.</summary>
public sealed class GameServicesAchievementRow : Component
{
    public Label Title = null!;
    public Label Description = null!;
    public Label Points = null!;
    public SceneObject Earned = null!;
    public SceneObject Locked = null!;
    public FillBar Progress = null!;

    public void Show(GameServicesAchievementDescription achievement, double percent)
    {
        var completed = percent >= 100;
        Title.Text = achievement.Title;
        Description.Text = completed ? achievement.AchievedDescription : achievement.UnachievedDescription;
        Points.Text = achievement.Points.ToString(CultureInfo.InvariantCulture);
        Earned.SetActive(completed);
        Locked.SetActive(!completed);
        Progress.SceneObject.SetActive(!completed && percent > 0);
        Progress.Value = (float)(percent / 100);
    }
}
