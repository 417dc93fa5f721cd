using System.Globalization;
using Ormel.Animation;
using Ormel.UI;
using Platform.GameServices;

namespace Network;

/// <summary>The game services' notice of a newly earned achievement: it slides down from the top, stays a while and goes.</summary>
public sealed class GameServicesUnlockNotice : Component
{
    public const string LeaveState = "Leave";

    public Label Title = null!;
    public Label Points = null!;
    public Animator Animator = null!;
    public float ShownSeconds = 3.5f;

    public void Show(GameServicesAchievementDescription achievement)
    {
        Title.Text = achievement.Title;
        Points.Text = string.Create(CultureInfo.InvariantCulture, $"+{achievement.Points}");
        CallAfter(ShownSeconds, () => Animator.Play(LeaveState));
    }

    /// <summary>Called at the end of the leaving motion.</summary>
    public void Finished() => SceneObject.Destroy();
}
