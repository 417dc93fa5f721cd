/*
 * Saves the player's level together with flags and lists that remember which prompts, pages and
 * indicators have already been dealt with.
 */
using Trellon.Saving;

namespace UserData;

/// <summary>The player's level and one-time flags.</summary>
public class PlayerData : ReflectionSerializable
{
    /// <summary>
    /// The trivial value matches the initializer, because levels start at 1 and not at the int
    /// default of 0.
    /// </summary>
    [Counter, TrivialValue(1)]
    public int CurrentLevel = 1;

    /// <summary>Experience gained towards the next level.</summary>
    [Counter]
    public int LeftoverExperience;

    [Optional]
    public List<int> UnseenMenuPageNotifications = [];

    [Optional]
    public PromptResponse ResponseToPreRatingsPrompt;

    [Optional]
    public int PromptSkipsAfterPreRatingsPromptResponse;

    [Optional]
    public int LastLevelUserWasRemindedOfCloudSaving;

    [Optional]
    public bool UserHasEverSeenAPopupBundle;

    [Optional, IgnoreNonTrivialValue]
    public List<string> NonNewPremiumAvatars = [];

    [Optional, IgnoreNonTrivialValue]
    public bool HasEverSeenPremiumAvatars;

    [Optional]
    public double USDSpent;

    [Optional]
    public List<string> GameplayIndicatorsSeen = [];

    [Optional]
    public float LastObservedClubDeflationProgress;

    public enum PromptResponse
    {
        /// <summary>
        /// Must stay 0: ResponseToPreRatingsPrompt has no initializer, so a new save starts with
        /// the enum's zero value.
        /// </summary>
        NoResponse = 0,
        Positive = 1,
        Negative = 2,
    }
}
