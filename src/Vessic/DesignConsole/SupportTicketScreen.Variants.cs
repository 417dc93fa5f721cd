/*
 * Prepares the save for two extremes of ticket size and then submits through the same path as a
 * normal ticket. Both variants change the screen's own saveGame in place before sending. The small
 * one submits at once, while the large one may first wait for hole downloads and continues in
 * HolesReady.
 */
using Cards;
using RedaRuzaRavi;
using Trellon.DesignConsole;
using Trellon.Saving;
using Trellon.Util;
using static RedaRuzaRavi.AddressableDownloadManager;

namespace DesignConsole;

public partial class SupportTicketScreen
{
    /// <summary>
    /// Held only while holes are being fetched, so that LogDownloadSize can read the total;
    /// HolesReady clears it.
    /// </summary>
    private AddressableDownload? holeDownloader;

    /// <summary>A ticket whose save holds as little as a player's can: no earnings, no clubs, five card slots, no replays.</summary>
    private void SendSmallSupportTicket(ButtonClickParameters click)
    {
        EngineLog.Info("sending small support ticket from SupportTicketScreen.SendSmallSupportTicket");
        saveGame.GameData.Currency.SetEarned(CurrencyType.Basic, 0);
        saveGame.GameData.Currency.SetEarned(CurrencyType.Premium, 0);
        saveGame.Inventory.ResetAllInventory();
        saveGame.HandManager.SetCardSlotsUnlocked(5);
        var replays = saveGame.GameData.ReplayData;
        // Goes through every slot up to the maximum, without asking first which ones are filled.
        for (var slot = 0; slot < replays.GetMaxReplays(); slot++)
        {
            replays.DeleteReplay(slot);
        }

        Submit(click);
    }

    /// <summary>A ticket whose save holds a lot: large earnings, every club by the thousand, every replay slot full, every hole.</summary>
    private void SendLargeSupportTicket(ButtonClickParameters click)
    {
        EngineLog.Info("sending large support ticket from SupportTicketScreen.SendLargeSupportTicket");
        saveGame.GameData.Currency.SetEarned(CurrencyType.Basic, 50_000_000);
        saveGame.GameData.Currency.SetEarned(CurrencyType.Premium, 50_000);
        foreach (var club in VideDizora.Inventory.OfType<ClubItem>())
        {
            CollectibleCardAwardHandler.AwardCard(club, 10_000, saveGame);
        }

        FillReplays();
        // Has to be on the stack before the download request, because HolesReady pops the top
        // screen whichever way it is reached.
        var downloading = new DesignConsoleScreen();
        downloading.AddText(() => "Downloading holes...");
        click.Displayer.PushScreen(downloading);
        holeDownloader = EnsureHolesReady(VideDizora.VodiCourses.AllHoles(), LevelDownloadAllowance.Always, () => HolesReady(click), LogDownloadSize);
        // No download object means there is nothing to wait for, so the ticket is sent from here
        // instead.
        if (holeDownloader is null)
        {
            HolesReady(click);
        }
    }

    private void FillReplays()
    {
        var replays = saveGame.GameData.ReplayData;
        for (var slot = 0; slot < replays.GetMaxReplays(); slot++)
        {
            replays.SaveReplay(ReplaySharingScreen.DummyReplay(), slot);
        }
    }

    private void LogDownloadSize() =>
        EngineLog.Info("Total size: " + (holeDownloader?.TotalDownloadSize ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));

    private void HolesReady(ButtonClickParameters click)
    {
        holeDownloader = null;
        // The waiting screen goes first, since Submit pushes the status screen, which would
        // otherwise be the one popped.
        click.Displayer.PopScreen();
        Submit(click);
    }
}
