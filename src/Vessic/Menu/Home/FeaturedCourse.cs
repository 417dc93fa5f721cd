/*
 * Fills a picture, a name and a hint from the level list, in which an entry's index is the level
 * that opens its course. Refresh runs on start and again at each level-up notification until the
 * object is destroyed.
 */
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>Shows the newest course that the player's level has opened, and the one that comes next.</summary>
public class FeaturedCourse : Component
{
    public const string PictureFolder = "art/vistas/";

    public Image Picture = null!;
    public Label CourseName = null!;
    public Label NextUnlock = null!;

    protected override void OnStart()
    {
        NotificationCenter.DefaultCenter.AddObserver(OnLevelUp, ExperienceManager.LevelUpNotification);
        Refresh();
    }

    protected override void OnDestroy() => NotificationCenter.DefaultCenter.RemoveObserver(this);

    private void OnLevelUp(Notification notification) => Refresh();

    private void Refresh()
    {
        var levels = VideDizora.Instance.LevelData.levelList;
        // Held to the last entry: level 12 in a list of 10 gives 9.
        var reached = Math.Min(SaveInstanceController.SaveGame.Experience.Level, levels.Count - 1);
        var course = levels.Take(reached + 1).LastOrDefault(level => level.HoleUnlockCourse is not null)?.HoleUnlockCourse;
        // At the last level the search starts at the list's count, which FindIndex allows, and
        // gives -1.
        var next = levels.FindIndex(reached + 1, level => level.HoleUnlockCourse is { } other && other != course);
        CourseName.Text = course?.DisplayName ?? "";
        // The present picture stays if the load finds none.
        Picture.Sprite = Assets.Load<Sprite>(PictureFolder + course?.ID) ?? Picture.Sprite;
        NextUnlock.Text = next < 0 ? "Every course is open" : $"{levels[next].HoleUnlockCourse!.DisplayName} opens at level {next}";
    }
}
