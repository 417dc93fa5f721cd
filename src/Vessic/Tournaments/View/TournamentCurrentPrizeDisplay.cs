/*
 * Shows the prize for the local player's present place and redraws it whenever the leaderboard
 * reports an update. SetCurrentPrizeDisplay swaps the tournament, subscribes to its board and
 * draws once. SetupPrizeDisplay then picks between the no-prize look and the packs, currency and
 * comment of the place. The subscription must end with the component, so OnDestroy calls
 * Deregister.
 */
using Cards;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;

namespace Tournaments.View;

/// <summary>What the player's place wins now, kept up to date with the board; a no-prize look while the player has no place.</summary>
public class TournamentCurrentPrizeDisplay : Component
{
    public SceneObject CurrentPrizeNoPrizeImage = null!;
    public SceneObject CurrentPrizeNoPrizeText = null!;
    public TournamentCurrencyPrizeDisplay CurrentPrizeCurrencyDisplay = null!;
    public MultiPackDisplay CurrentPrizeDisplay = null!;
    public Label? CurrentPrizeInstructionText;
    public Material? CompletePrizeMaterial;

    private TournamentViewModel? _tournamentViewModel;
    private TournamentGlobalConfig? _globalConfig;

    public void SetCurrentPrizeDisplay(TournamentViewModel tournamentViewModel, TournamentGlobalConfig globalConfig)
    {
        // Leaves the previous board before the fields change, since Deregister finds it through
        // them. Without this, showing the same tournament twice would redraw twice for each
        // update.
        Deregister();
        (_tournamentViewModel, _globalConfig) = (tournamentViewModel, globalConfig);
        tournamentViewModel.TournamentLeaderboardViewModel.TournamentLeaderboardUpdated += SetupPrizeDisplay;
        SetupPrizeDisplay();
    }

    /// <summary>
    /// Removing a handler that is not subscribed does nothing, so this may be called repeatedly or
    /// before a tournament is set.
    /// </summary>
    public void Deregister() => _tournamentViewModel?.TournamentLeaderboardViewModel.TournamentLeaderboardUpdated -= SetupPrizeDisplay;

    protected override void OnDestroy() => Deregister();

    private void SetupPrizeDisplay()
    {
        if (_tournamentViewModel is not { } tournament || !SceneObject.Exists())
        {
            return;
        }

        var board = tournament.TournamentLeaderboardViewModel;
        var place = board.LocalPlace;
        // Null for a tournament still under way, which SetCurrency takes as leaving the picture's
        // material alone.
        var material = tournament.HasCompleted ? CompletePrizeMaterial : null;
        // Places start at 1, so the prize selector is not asked about a player without one.
        if (place < 1)
        {
            ShowNoPrize();
            return;
        }

        var tier = board.PrizeSelector.PrizeTierAtPlace(place);

        ShowPacks(board.PrizeSelector.CardPacksAtPlace(place), material);
        var currency = board.PrizeSelector.CurrencyAtPlace(place);
        CurrentPrizeCurrencyDisplay.SceneObject.SetActive(currency.Count > 0);
        if (currency.Count > 0)
        {
            CurrentPrizeCurrencyDisplay.SetCurrency(currency, material);
        }

        CurrentPrizeInstructionText?.Text = tier.Comment;
    }

    private void ShowNoPrize()
    {
        CurrentPrizeInstructionText?.Text = _globalConfig?.CurrentPrizeInstructionBeforeFinishedRun ?? "";
        CurrentPrizeNoPrizeText.SetActive(true);
        CurrentPrizeNoPrizeImage.SetActive(true);
        CurrentPrizeCurrencyDisplay.SceneObject.SetActive(false);
        CurrentPrizeDisplay.SceneObject.SetActive(false);
    }

    private void ShowPacks(List<CardPack> packs, Material? material)
    {
        // With no packs the failure is reported and the pack and no-prize objects stay as they
        // were; the caller still goes on to the currency and the comment.
        if (packs.Count == 0)
        {
            CrashlyticsReporter.LogSevereFailure($"SetPack attempting to display a pack for fortournament {_tournamentViewModel?.TournamentID} without a valid pack.All tournament prizes must include one card pack.");
            return;
        }

        CurrentPrizeNoPrizeText.SetActive(false);
        CurrentPrizeNoPrizeImage.SetActive(false);
        CurrentPrizeDisplay.SceneObject.SetActive(true);
        CurrentPrizeDisplay.SetCardPacks(packs, material);
    }
}
