/*
 * Shows and edits the player's progress on one screen. The constructor stores the save and then
 * calls the Add methods in display order; the controls they create work on the save through the
 * short properties below. Level and experience are handled here, and both refresh the experience
 * display after a change.
 */
using System.Globalization;
using Menu;
using Menu.Store;
using Network;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using UserData;

namespace DesignConsole;

/// <summary>The player's progress record: level, experience, rating and rank, challenge and chase points, statistics and resets.</summary>
public partial class PlayerDataScreen : DesignConsoleScreen
{
    public const int MAXExpectedMMR = 100000;

    private readonly SaveGame saveGame;

    public PlayerDataScreen(SaveGame saveGame, bool forRecovery)
    {
        // Must be set before the Add methods run, since the properties they use read through it.
        this.saveGame = saveGame;
        AddText("Brain Cloud ID: " + BcwInit.Bcw.GetStoredProfileId());
        AddLevelRow();
        AddExperience();
        AddRank(forRecovery);
        AddProgress();
        AddSpace();
        AddStatistics();
        AddSpace();
        AddTools();
    }

    [InjectedProperty]
    public StoreManagerViewModel StoreManagerViewModel { get; set; } = null!;

    private ExperienceManager Experience => saveGame.Experience;

    private MatchmakingManager Matchmaking => saveGame.MatchmakingManager;

    private PlayerData Player => saveGame.GameData.Player;

    private static Ranks RankData => VideDizora.Instance.RankData;

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// With no displayer present there is nothing to redraw, and the call is skipped.
    /// </summary>
    private static void RefreshExperienceDisplay() => ExperienceDisplayer.Instance?.Refresh();

    private void AddLevelRow()
    {
        var level = new DesignConsoleTextControl("Player level", Text(Experience.Level));
        // The level text is a plain string, not a live getter, so each step has to write the new
        // level into it.
        void Step(int by)
        {
            // Players start at level 1, which opens the first holes; below it no versus match could find one.
            Experience.Level = Math.Max(1, Experience.Level + by);
            RefreshExperienceDisplay();
            level.Text = Text(Experience.Level);
        }

        AddControl(new DesignConsoleControlRow(level, new DesignConsoleButtonControl("-", () => Step(-1)), new DesignConsoleButtonControl("+", () => Step(1))));
    }

    private void AddExperience()
    {
        // The cast to float avoids integer division, which would show 0 for any part-filled level.
        // The label ignores the slider's fraction and prints the saved points.
        AddControl(new DesignConsoleSliderControl(
            "Experience toward next level", 0, 1, () => Player.LeftoverExperience / (float)Experience.ExperienceToNextLevel(),
            SetExperienceFraction, _ => Text(Player.LeftoverExperience)));
        AddIntTextField("Set Experience", () => Player.LeftoverExperience, value =>
        {
            // The limit is asked for at each edit, so it follows a level changed with the buttons
            // above.
            Player.LeftoverExperience = Math.Clamp(value, 0, Experience.ExperienceToNextLevel());
            RefreshExperienceDisplay();
        }, 0, int.MaxValue);
    }

    private void SetExperienceFraction(float fraction)
    {
        var needed = Experience.ExperienceToNextLevel();
        // Held one point below the requirement, so a full slider does not reach the next level:
        // with 200 needed, 0.5 gives 100 and 1 gives 199.
        Player.LeftoverExperience = Math.Min((int)Math.Floor(needed * fraction), needed - 1);
        RefreshExperienceDisplay();
    }
}
