/*
 * Provides the checks and payments that stand between choosing a tournament and playing it. The
 * methods do not call one another: the caller runs them in turn, and a false result from the
 * warning, the payment or the welcome means that entry stops there. They share the current save
 * game, where the payment leaves the Paid status and the welcome leaves its mark, so a repeated
 * entry into the same run neither charges nor greets again.
 */
using Analytics;
using RedaRuzaRavi;
using Tournaments.Config;
using Tournaments.View;
using Trellon.Config;
using Trellon.Saving;
using Trellon.Util;
using UserData;

namespace Tournaments;

/// <summary>The steps of entering a run: the warning near the end, the fee, the entry's event and the welcomes.</summary>
public class EnterTournamentHandler(
    VessicSaveManager saveManager, AnalyticsEventsTournaments analytics, ITimeSource timeSource, TournamentGlobalConfig globalConfig,
    IPurchaseResultFactory purchaseResultFactory, ITournamentDialogs dialogs)
{
    /// <summary>
    /// Appended to the tournament's ID to form the source text given with the spending.
    /// </summary>
    public const string EntryFeeSource = "TournamentEntryFee";

    public TournamentSaveManager TournamentSaveManager => saveManager.CurrentSaveGame.TournamentSaveManager;

    /// <returns>Whether to go on.</returns>
    public Task<bool> ShowLateEntryWarningIfNecessaryAsync(TournamentConfig tournamentConfig)
    {
        // The cast drops the fraction of a second. After the end the result is negative, which is
        // also below the threshold, so the dialog still opens.
        var secondsLeft = (long)(tournamentConfig.EndDateTime.ToSecondsSince1970() - timeSource.Now.ToSecondsSince1970());
        return secondsLeft < globalConfig.TournamentEndingSoonSeconds
            ? dialogs.LateEntryAsync(secondsLeft, tournamentConfig.DisplayName ?? "")
            : Task.FromResult(true);
    }

    /// <returns>Whether the run is paid, now or before. A short balance offers the shop and pays nothing.</returns>
    public bool PayForTournamentIfNecessary(
        string tournamentID, TournamentEntryStatus entryStatus, int price, CurrencyType currencyType, Action returnToPointOfPurchase)
    {
        if (entryStatus == TournamentEntryStatus.Paid)
        {
            Log.D("User already paid to enter tournament " + tournamentID);
            return true;
        }

        var saveGame = saveManager.CurrentSaveGame;
        var currency = saveGame.Currency.GetCurrency(currencyType);
        // A price of zero or less skips the spending altogether and counts as paid.
        if (price <= 0 || currency.Spend(price, tournamentID + EntryFeeSource))
        {
            // Saved straight after the spending, so that the next call finds the Paid status and
            // does not charge twice.
            TournamentSaveManager.SetEntryStatus(tournamentID, TournamentEntryStatus.Paid);
            saveManager.SaveData();
            return true;
        }

        // Passes on only the shortfall: a price of 100 with a balance of 30 asks for 70. The
        // status stays as it was, so the callback leads back to a fresh attempt to pay.
        purchaseResultFactory.CreateFailurePurchaseResult(currencyType, price - currency.Balance, "Tournament entry fee")
            .HandlePurchaseResult(saveGame, null, returnToPointOfPurchase: () =>
            {
                returnToPointOfPurchase();
                return true;
            });
        return false;
    }

    /// <summary>
    /// The flag must describe the state before this entry's payment; if it is read afterwards, a
    /// newly paid run logs nothing.
    /// </summary>
    public void LogTournamentEnteredAnalyticsEvent(string tournamentID, bool isFirstRun, bool alreadyPaid)
    {
        if (alreadyPaid)
        {
            return;
        }

        if (isFirstRun)
        {
            analytics.TournamentEntered(tournamentID);
        }
        else
        {
            analytics.TournamentReentered(tournamentID);
        }
    }

    /// <returns>Whether to go on. The run's welcome is marked as handled before its dialog opens.</returns>
    public Task<bool> ShowWelcomeDialogIfNecessaryAsync(
        TournamentConfig tournament, TournamentRun? bestRun, bool isFirstRun, bool isFirstRetry, bool hasSeenWelcomeDialogForThisRun)
    {
        // A welcome is due on the first run, or on the first retry when a best run exists to show.
        // A first retry without one goes on silently, which is also why bestRun cannot be null in
        // the retry dialog below.
        if (hasSeenWelcomeDialogForThisRun || !(isFirstRun || (bestRun is not null && isFirstRetry)))
        {
            return Task.FromResult(true);
        }

        TournamentSaveManager.SetSeenWelcomeDialogForThisRun(tournament.TournamentID);
        return isFirstRun
            ? dialogs.WelcomeForFirstRunAsync(tournament.DisplayName ?? "", tournament.WelcomeMessageText ?? "")
            : dialogs.WelcomeForFirstRetryAsync(tournament.DisplayName ?? "", bestRun!);
    }
}
