using Cards;
using Menu;
using QualityDetection;
using RedaRuzaRavi;
using Trellon.Saving;

namespace DesignConsole;

public partial class TournamentsScreen
{
    public const int QuickstartLevel = 4;
    public const int QuickstartRating = 2000;
    public const int QuickstartBalance = 2000;
    public const int QuickstartMostCopiesToTopUp = 8;

    /// <summary>
    /// A save ready for tournament play: level 4, rating 2000, every club with nine copies or more, 2000 of each currency. The
    /// level is raised as any level-up is, so that the menus open what it unlocks at once.
    /// </summary>
    private void Quickstart()
    {
        _saveGame.Experience.Level = QuickstartLevel;
        _saveGame.MatchmakingManager.MMR = QuickstartRating;
        ExperienceDisplayer.Instance?.Refresh();
        TopUpClubs();
        InventoryPageController.Instance?.InventoryDisplayerController.RefreshPageInstantly();
        SetBalance(CurrencyType.Basic);
        SetBalance(CurrencyType.Premium);
        QualitySettingsDetection.SetQualityLevel(false);
    }

    private void TopUpClubs()
    {
        var clubs = VideDizora.Instance.Inventory.GetItems<ClubItem>().OrderBy(club => club.Name, StringComparer.Ordinal);
        foreach (var club in clubs)
        {
            while (_saveGame.Inventory.Item(club.ID) <= QuickstartMostCopiesToTopUp)
            {
                _saveGame.Inventory.AwardInGame(club.ID, 1);
            }
        }
    }

    /// <summary>Spends what lies above the target or earns what is missing, so that the shown balance is the target.</summary>
    private void SetBalance(CurrencyType type)
    {
        var balance = _saveGame.Currency.GetCurrency(type).DisplayBalance;
        var totals = _saveGame.GameData.Currency;
        if (balance > QuickstartBalance)
        {
            totals.Spend(type, balance - QuickstartBalance);
        }
        else
        {
            totals.Earn(type, QuickstartBalance - balance);
        }
    }
}
