/*
 * Builds the tournament dialogs' texts and puts them on the game message queue. The dialogs whose
 * answer matters go through Ask, which waits and returns whether the player chose yes; the ones
 * that only tell something go through Tell, which returns once the message is queued. Both use
 * Dialog to make the message and its setup. Texts come from the global configuration, and the
 * completion dialogs let a tournament's own message replace the configured one.
 */
using System.Globalization;
using GamePlay;
using Menu;
using RedaRuzaRavi;
using Trellon.Messages;
using Trellon.Util;

namespace Tournaments.View;

/// <summary>Queues the tournament dialogs on the game queue, with the texts of the global configuration.</summary>
public class TournamentDialogs(TournamentGlobalConfig globalConfig, MessageQueueManager messageQueueManager) : ITournamentDialogs
{
    private const string WelcomeButton = "Let's go!";

    private static IPrefabAtlas Atlas => PrefabAtlas.Instance;

    public Task<bool> LateEntryAsync(long secondsToTournamentEnd, string displayName)
    {
        // Whole minutes, rounded down: 59 seconds gives "less than 1" and no plural, 119 gives "1"
        // and no plural, 150 gives "2" and "s". The name, the number and the plural ending are
        // arguments 0, 1 and 2 of the configured text.
        var minutes = secondsToTournamentEnd / 60;
        var texts = globalConfig.TournamentEndingSoonDialog;
        var message = Format(texts.MessageText, displayName, minutes < 1 ? "less than 1" : Invariant(minutes), minutes >= 2 ? "s" : "");
        return Ask(Atlas.DialogOverlay_SmallNoHudVariant, texts.Title, message, (texts.YesButtonText, true));
    }

    /// <summary>
    /// The display name serves both as the title and as argument 0 of the welcome message.
    /// </summary>
    public Task<bool> WelcomeForFirstRunAsync(string displayName, string welcomeMessage) =>
        Ask(Atlas.DialogOverlay_SmallTournament, displayName, Format(welcomeMessage, displayName), (WelcomeButton, true));

    public Task<bool> WelcomeForFirstRetryAsync(string displayName, TournamentRun bestRun)
    {
        var texts = globalConfig.FirstRetryDialog;
        var message = Format(texts.MessageText, bestRun.StrokeCount, TimeUtil.TimeTextFromMilliseconds(bestRun.TotalMillisecondsTaken));
        return Ask(Atlas.DialogOverlay_SmallTournament, displayName, message, (texts.YesButtonText, true));
    }

    public Task<bool> AbandonRunAsync()
    {
        var texts = globalConfig.AbandonRunDialog;
        // The only dialog here with two buttons: the yes caption abandons the run, and any other
        // result comes back as false.
        return Ask(Atlas.DialogOverlay_SmallNoHudVariant, texts.Title, texts.MessageText, (texts.YesButtonText, true), (texts.NoButtonText, false));
    }

    /// <summary>
    /// The template and text are read when the delayed action runs, not when this is called.
    /// </summary>
    public void EndedWithoutPrize() => ThreadingUtil.Instance.RunLater(
        () => Tell(Atlas.DialogOverlay_Small, "Tournament Over!", globalConfig.EndedWithNoPrizeDialogText, "Got it!"), 1);

    public void FirstTournamentCompletion(int strokes, int ms, string firstCompletionMessage)
    {
        var texts = globalConfig.FirstCompletionDialog;
        var message = Format(Own(firstCompletionMessage, texts), strokes, TimeUtil.TimeTextFromMilliseconds(ms));
        Tell(Atlas.DialogOverlay_SmallTournamentComplete, texts.Title, message, texts.YesButtonText, padded: true);
    }

    public void BestCompletionYet(int strokes, int prevStrokes, int ms, int prevMs, string bestCompletionMessage, ScoreMetricType scoreMetricType)
    {
        // A tie passes the stroke count alone. An improvement passes the old count before the new
        // one, so going from 12 strokes to 10 fills argument 0 with 12 and argument 1 with 10.
        var strokePart = strokes == prevStrokes
            ? Format(globalConfig.BestCompletionTiedStrokeString, strokes)
            : Format(globalConfig.BestCompletionBetterStrokeString, prevStrokes, strokes);
        // Here the new time comes first and the old one second, the reverse of the strokes above;
        // the configured texts depend on this order.
        var timePart = Format(globalConfig.BestCompletionTimeString, Time(ms), Time(prevMs));
        // The finished line becomes argument 0 of the dialog's message; a metric that is not
        // listed leaves it empty.
        var line = scoreMetricType switch
        {
            ScoreMetricType.StrokeCount => strokePart + " " + timePart,
            ScoreMetricType.Speed => timePart,
            _ => "",
        };
        var texts = globalConfig.BestCompletionDialog;
        Tell(Atlas.DialogOverlay_SmallTournamentComplete, texts.Title, Format(Own(bestCompletionMessage, texts), line), texts.YesButtonText, padded: true);
    }

    public void NotBestCompletionYet(
        int strokes, int prevStrokes, int ms, int prevMs, string notBestCompletionMessage, ScoreMetricType scoreMetricType)
    {
        // The speed text takes the new time and then the old. Every other metric takes four
        // arguments: old strokes, new strokes, old time, new time. Changing either order would
        // swap the numbers in the configured text.
        var line = scoreMetricType == ScoreMetricType.Speed
            ? Format(globalConfig.NotBestCompletionTimeString, Time(ms), Time(prevMs))
            : Format(globalConfig.NotBestCompletionStrokeString, prevStrokes, strokes, Time(prevMs), Time(ms));
        var texts = globalConfig.NotBestCompletionDialog;
        Tell(Atlas.DialogOverlay_SmallTournament, texts.Title, Format(Own(notBestCompletionMessage, texts), line), texts.YesButtonText, padded: true);
    }

    private static string Time(int ms) => TimeUtil.TimeTextFromMilliseconds(ms);

    /// <summary>
    /// A null or empty message from the tournament falls back to the configured text.
    /// </summary>
    private static string Own(string message, ConfigurableDialogData texts) => string.IsNullOrEmpty(message) ? texts.MessageText : message;

    private static string Invariant(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A text may leave arguments out, but one that names an index beyond those passed, such as {2}
    /// with two arguments, throws a FormatException.
    /// </summary>
    private static string Format(string format, params object?[] args) => string.Format(CultureInfo.CurrentCulture, format, args);

    private void Tell(AssetRef<Template> template, string title, string message, string button, bool padded = false) =>
        messageQueueManager.GameMessages.QueueMessage(Dialog(template, title, message, padded, (button, true)));

    private async Task<bool> Ask(AssetRef<Template> template, string title, string message, params (string Caption, bool IsYes)[] buttons)
    {
        var answer = await messageQueueManager.GameMessages.QueueMessageAsync(Dialog(template, title, message, false, buttons));
        // Only an explicit yes counts, so a dialog that ends with another result gives false.
        return answer.Result == DialogResult.Yes;
    }

    /// <summary>
    /// The delegate sets up the window's VessicDialog, so each template used here must carry one.
    /// Buttons are added in the order given, and the flag beside each caption decides whether it
    /// answers yes or no.
    /// </summary>
    private AddressableDialogMessage Dialog(
        AssetRef<Template> template, string title, string message, bool padded, params (string Caption, bool IsYes)[] buttons) =>
        new(template, window =>
        {
            var dialog = window.Require<VessicDialog>();
            dialog.TitleText = title;
            dialog.Message = message;
            foreach (var (caption, isYes) in buttons)
            {
                dialog.AddButton(caption, isYes ? dialog.Yes : dialog.No);
            }

            dialog.OverlayController.CausesScreenFreeze = false;
            if (padded)
            {
                // Adds to the template's own height per line instead of replacing it.
                dialog.HeightBonusPerLine += globalConfig.CompletionDialogExtraPaddingPerLine;
            }
        });
}
