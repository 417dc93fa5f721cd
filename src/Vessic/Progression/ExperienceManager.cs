using Analytics;
using Trellon.Analytics;
using Trellon.Util;
using UserData;

namespace RedaRuzaRavi;

/// <summary>The player's level. Experience is credited at once, but counts towards a level only when it has been shown.</summary>
public class ExperienceManager(SaveGame saveGame)
{
    public const int MaxLevel = 9;
    public const string LevelUpNotification = "ExperienceManager.LeveledUp";

    private int _expOffset;

    public int Level
    {
        get => Player.CurrentLevel;
        set
        {
            var oldLevel = Level;
            Player.CurrentLevel = Math.Clamp(value, 0, MaxLevel);
            if (Level > oldLevel)
            {
                NotificationCenter.DefaultCenter.PostNotification(LevelUpNotification, this);
            }
        }
    }

    /// <summary>The experience shown within the current level.</summary>
    public int Experience
    {
        get => Player.LeftoverExperience + ExpOffset;
        set => ExpOffset = value - Player.LeftoverExperience;
    }

    /// <summary>Minus the experience that is still held back. A positive value is credited instead of kept.</summary>
    public int ExpOffset
    {
        get => _expOffset;
        set
        {
            Player.LeftoverExperience += Math.Max(value, 0);
            _expOffset = Math.Min(value, 0);
        }
    }

    private static Levels Table => VideDizora.Instance.LevelData;

    private PlayerData Player => saveGame.GameData.Player;

    public int ExperienceToNextLevel() => Table.GetExpForLevel(Level);

    /// <summary>Everything credited since level 1, shown or not.</summary>
    public int TotalExperience() => Enumerable.Range(1, Math.Max(Level - 1, 0)).Sum(Table.GetExpForLevel) + Player.LeftoverExperience;

    public void BecomeCurrentGame()
    {
        CheckForLevelUp();
        TrellonAnalyticsEvents.SetLevel(Level);
    }

    /// <summary>Credits the experience and holds it back until <see cref="AwardExperience"/> releases it.</summary>
    public void AddExperienceToBeAnimated(int amount)
    {
        CreditUnannounced(amount);
        AnnounceExperience();
    }

    /// <summary>
    /// Credits experience that may still be taken back (a negative amount does that), without telling the quests: they hear
    /// of it through <see cref="AnnounceExperience"/> once it is sure.
    /// </summary>
    public void CreditUnannounced(int amount)
    {
        _expOffset -= amount;
        Player.LeftoverExperience += amount;
    }

    public void AnnounceExperience() => QuestManager.ReportProgress(QuestType.AccumulateExperience, TotalExperience(), this);

    public void AwardExperience(int amount)
    {
        if (amount > 0)
        {
            SetExperience(Experience + amount);
        }
    }

    public void SetExperience(int newAmount)
    {
        Experience = newAmount;
        if (Level < MaxLevel)
        {
            CheckForLevelUp();
        }
    }

    public void CheckForLevelUp()
    {
        var oldLevel = Level;
        while (Experience >= ExperienceToNextLevel())
        {
            Player.LeftoverExperience -= ExperienceToNextLevel();
            Player.CurrentLevel++;
        }

        if (Level > oldLevel)
        {
            saveGame.Statistics.UploadSummaryFriendData(null, null);
            NotificationCenter.DefaultCenter.PostNotification(LevelUpNotification, this);
            AnalyticsEvents.RetentionTracking.LeveledUp(oldLevel, Level);
            AnalyticsEvents.UserProperties.SetLevel(Level);
        }
    }
}
