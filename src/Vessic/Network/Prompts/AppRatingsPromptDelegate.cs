/*
 * Decides whether the ratings prompt may appear and collects the reasons when it may not. The
 * rules fall in two groups: the player's situation (a win just now, no negative answer, enough
 * level or engagement) and the distance from the pre-ratings question, measured in skipped
 * prompts. ShouldShowPrompt needs both. FinishedTestingRatingsPrompt belongs after it, because it
 * counts a skip and clears VictoriousReturn, on which the first group depends.
 */
using System.Text;
using RedaRuzaRavi;
using Trellon.Pelmar;
using Trellon.Util;
using UserData;

namespace Vessic.RatingsPrompt;

/// <summary>The game's own rules for the ratings prompt: after a win, for a player who has got somewhere and said nothing bad.</summary>
public class AppRatingsPromptDelegate(VessicSaveManager saveManager, VideDizora config) : RatingsPromptManager.IRatingsPromptDelegate
{
    public const string LevelColor = "#80e0ff";
    public const string EngagementColor = "#ffe080";

    /// <summary>Set when the player comes back from a won game.</summary>
    public bool VictoriousReturn { get; set; }

    public string MessagePrompt => config.ConfigurableDialogs.RatingsPromptMessageText;

    private VessicRatingsPromptConfiguration Rules => config.VessicRatingsPromptConfiguration;

    /// <summary>
    /// Looked up on each use, so the rules follow a change of the current save game.
    /// </summary>
    private SaveGame Save => saveManager.CurrentSaveGame;

    private PlayerData Player => Save.GameData.Player;

    public bool ShouldShowPrompt(out string reason)
    {
        // The text starts with a line break, so it is not empty even when the prompt is allowed;
        // go by the returned value.
        var reasons = new StringBuilder("\n");
        // The single & runs both tests even if the first fails, so that the reasons are complete.
        var allowed = ShouldShowPromptIfEnoughTimeElapsedSincePreRatingsPrompt(reasons) & EnoughTimeElapsedSincePreRatingsPrompt(reasons);
        reason = reasons.ToString();
        return allowed;
    }

    /// <summary>
    /// The || tries engagement only when the level is too low. The level's reason stays in the text
    /// even if engagement then passes: at level 3 with a minimum of 4, a player with enough days
    /// and time is allowed, yet the level is still listed.
    /// </summary>
    public bool ShouldShowPromptIfEnoughTimeElapsedSincePreRatingsPrompt(StringBuilder? reasons = null) =>
        Holds(VictoriousReturn, reasons, "Not returning from a victorious game")
        & Holds(Player.ResponseToPreRatingsPrompt != PlayerData.PromptResponse.Negative, reasons, "Pre-rating prompt response was negative")
        & (IsHighEnoughLevelToShow(reasons) || HasPutInEnoughTimeToShowEvenIfUnderLeveled(reasons));

    public bool EnoughTimeElapsedSincePreRatingsPrompt(StringBuilder? reasons = null)
    {
        // With 2 skips needed, 0 and 1 refuse and 2 allows. Turning the pre-ratings prompt off
        // lifts the condition altogether.
        var (skips, needed) = (Player.PromptSkipsAfterPreRatingsPromptResponse, Rules.PromptSkipsAfterPreRatingsResponse);
        return Holds(
            skips >= needed || !config.ConfigurableDialogs.UsePreRatingsPrompt,
            reasons,
            Player.ResponseToPreRatingsPrompt == PlayerData.PromptResponse.NoResponse
                ? "User has not yet responded to the pre-ratings prompt."
                : $"Not enough prompt skips after pre-ratings prompt response. {skips} < {needed}");
    }

    public bool IsHighEnoughLevelToShow(StringBuilder? reasons = null) => Holds(
        Save.Experience.Level >= Rules.RatingsPromptMinPlayerLevel,
        reasons,
        $"<color={LevelColor}><b>Level</b>:Not high enough level. {Rules.RatingsPromptMinPlayerLevel} > {Save.Experience.Level}</color>");

    /// <summary>
    /// All three minimums must be met; long play on a single day is not enough if the minimums ask
    /// for more days.
    /// </summary>
    public bool HasPutInEnoughTimeToShowEvenIfUnderLeveled(StringBuilder? reasons = null)
    {
        return Enough("unique launch days", Save.GameData.Schedule.UniqueLaunchDays, Rules.EngagementAlternativeMinUniqueDays)
            & Enough("consecutive launch days", Save.GameData.Schedule.ConsecutiveDays, Rules.EngagementAlternativeMinConsecutiveDays)
            & Enough("app session time", TimeUtil.AppTotalSessionTime / 1000, Rules.EngagementAlternativeMinSeconds);

        bool Enough(string what, long value, long minimum) =>
            Holds(value >= minimum, reasons, $"<color={EngagementColor}><b>Engagement</b>:Not enough {what}. {value} < {minimum}</color>");
    }

    /// <summary>Counts a chance that was passed over only because the pre-ratings question is too recent.</summary>
    public void FinishedTestingRatingsPrompt()
    {
        // The skip is counted only when the distance from the question is the one thing in the way
        // and the player has answered it. With 2 needed, two such chances pass and the third may
        // show the prompt.
        if (ShouldShowPromptIfEnoughTimeElapsedSincePreRatingsPrompt()
            && !EnoughTimeElapsedSincePreRatingsPrompt()
            && Player.ResponseToPreRatingsPrompt != PlayerData.PromptResponse.NoResponse)
        {
            Player.PromptSkipsAfterPreRatingsPromptResponse++;
        }

        // One win is good for one round of testing, whatever its outcome.
        VictoriousReturn = false;
    }

    /// <summary>
    /// Hands the condition back unchanged, so calls can be combined in an expression; a null
    /// builder just drops the text.
    /// </summary>
    private static bool Holds(bool condition, StringBuilder? reasons, string otherwise)
    {
        if (!condition)
        {
            reasons?.AppendLine(otherwise);
        }

        return condition;
    }
}
