/*
 * Shows a level as reached, in progress or still to come, judged by comparing it with the player's
 * current level. Init sets the texts, colours and bar, while SetupLevelUpCelebration only switches
 * labels on and off, so the two may run in either order.
 */
using Ormel.UI;
using RedaRuzaRavi;
using UserData;

namespace Menu;

/// <summary>A level's number, and how far the player has come through it.</summary>
public class PlayerLevelOverlayHeader : Component
{
    public Label ExperienceLabel = null!;
    public Label LevelLabel = null!;
    public Label LevelInt = null!;
    public Label LevelUpText = null!;
    public Color AcquiredLevelColor = Color.White;
    public Color UpcomingLevelColor = Color.Grey;
    public UiRect BarBackgroundRT = null!;
    public UiRect BarFillRT = null!;

    /// <summary>The part of the fill that lies left of the groove, and is always there.</summary>
    public float MinWidth = 124;

    public float MaxWidth => MinWidth + BarBackgroundRT.Width;

    public void Init(int level)
    {
        var player = SaveInstanceController.SaveGame.GameData.Player;
        // At the maximum level there is no next one to fill towards, so it counts as complete:
        // full bar, no XP text.
        var inProgress = player.CurrentLevel == level && level < ExperienceManager.MaxLevel;
        var required = inProgress ? VideDizora.Instance.LevelData.GetExpForLevel(level) : 1;
        // With 150 of 600 XP the fill is 0.25; a background 400 wide then gives 124 + 0.25 * 400 =
        // 224. A level to come gets 0, a passed one 1.
        var fill = inProgress ? (float)player.LeftoverExperience / required : player.CurrentLevel < level ? 0 : 1;
        LevelUpText.Text = $"You Reached Level {level}!";
        LevelLabel.Text = "LEVEL";
        LevelInt.Text = $"{level}";
        LevelLabel.Color = LevelInt.Color = player.CurrentLevel < level ? UpcomingLevelColor : AcquiredLevelColor;
        ExperienceLabel.Text = inProgress ? $"{player.LeftoverExperience} / {required} XP" : "";
        BarFillRT.Width = Maths.Lerp(MinWidth, MaxWidth, fill);
    }

    public void SetupLevelUpCelebration()
    {
        LevelLabel.SceneObject.SetActive(false);
        LevelInt.SceneObject.SetActive(false);
        LevelUpText.SceneObject.SetActive(true);
    }
}
