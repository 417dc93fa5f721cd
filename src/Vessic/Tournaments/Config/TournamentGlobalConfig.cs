/*
 * Holds the defaults and limits that the tournament code reads, as plain public fields without
 * logic. Each initializer stands until the asset's own data replaces it; EnterTournamentHandler,
 * for one, takes its late-entry threshold from here.
 */
namespace RedaRuzaRavi;

/// <summary>Texts, dialogs and limits shared by all tournaments.</summary>
public class TournamentGlobalConfig : DataAsset
{
    public string FullRules = "";
    public string SubmittingText = "";
    public string ErrorSubmittingText = "";
    public string PlayButtonTextStart = "";
    public string PlayButtonTextContinue = "";
    public string PlayButtonTextReplay = "";
    public int MaxRetryIncrementCount;
    public string ViewButtonTextToOverview = "";
    public string ViewButtonTextToLeaderboardBeforeFinishedRun = "";
    public string ViewButtonTextToLeaderboardAfterFinishedRun = "";
    /// <summary>
    /// Rich-text markup with two placeholders: {0} is drawn at size 85 and {1} at 68, both bold,
    /// before the fixed word. A changed text must keep both placeholders, or that part of the
    /// division drops out.
    /// </summary>
    public string DivisionTextFormat = "<b><size=85>{0}</size><size=68>{1}</size></b> <size=66>Division</size>";
    public string CurrentPrizeInstructionBeforeFinishedRun = "";
    public ConfigurableDialogData AbandonRunDialog = new();
    public ConfigurableDialogData TournamentEndingSoonDialog = new();
    public ConfigurableDialogData FirstRetryDialog = new();
    public ConfigurableDialogData FirstCompletionDialog = new();
    public ConfigurableDialogData BestCompletionDialog = new();
    public ConfigurableDialogData NotBestCompletionDialog = new();
    public ConfigurableDialogData ThanksForPlayingDialog = new();
    public ConfigurableDialogData TakeABreakDialog = new();
    public ConfigurableDialogData NotCompleteBeforeTournamentEndDialog = new();
    public string TilePlayTimerFormat = "";
    public string TimerFormat = "";
    public string EndedWithNoPrizeDialogText = "";
    /// <summary>
    /// Counted in seconds, so 1800 is half an hour. The late-entry check is strict: 1799 seconds
    /// left opens the warning, 1800 does not.
    /// </summary>
    public int TournamentEndingSoonSeconds = 1800;
    public string PrizeTitleFormat = "";
    public float CompletionDialogExtraPaddingPerLine = 10;
    public string BestCompletionBetterStrokeString = "";
    public string BestCompletionTiedStrokeString = "";
    public string BestCompletionTimeString = "";
    public string NotBestCompletionTimeString = "";
    public string NotBestCompletionStrokeString = "";
    public AssetRef<Template> PopupOverlayPrefab = AssetRef<Template>.None;

    /// <summary>Must be above 0, or the save keeps no completed tournament.</summary>
    public int MaximumCompletedTournaments;
    /// <summary>
    /// Has no usable default: it stays null until the asset's data fills it in, so it must be
    /// assigned there.
    /// </summary>
    public TournamentStyleDatabase TournamentStyles = null!;
    public int DisplayLevelRangeBelow = 2;
    public int DisplayLevelRangeAbove = 2;
}
