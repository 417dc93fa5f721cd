/*
 * Draws the configured expirables straight from the save on each GUI pass, so a change shows at
 * the next pass without rebuilding controls. OnGUI walks the configuration and hands each item to
 * DrawItem, which compares its expiry with the current time and offers buttons for an inactive or
 * an active item. Purchase and refresh go through SaveGame.Expirables, while the two expire
 * buttons write a date into the game data.
 */
using Trellon.Config;
using Trellon.Saving;
using Trellon.Util;

namespace Trellon.DesignConsole;

/// <summary>Each expirable item with its expiry: bought again, refreshed, or made to expire now or in a quarter of a minute.</summary>
public class DesignConsoleBrowseExpirablesDataScreen(ISaveGameBase saveGame) : DesignConsoleScreen("Expirables Data")
{
    private const double SoonSeconds = 15;

    public ISaveGameBase SaveGame { get; } = saveGame;

    public override void OnGUI(DesignConsoleDisplayer displayer)
    {
        base.OnGUI(displayer);
        foreach (var item in ConfigManager.Instance.App.Expirables.OfType<IExpirableItem>())
        {
            DrawItem(item);
        }
    }

    private void DrawItem(IExpirableItem item)
    {
        // Read once, so the test and the dates written below share one instant.
        var now = GameTime.Now;
        var expires = SaveGame.Expirables.GetExpirationDate(item);
        // Equality counts as inactive, so an expiry set to now has already run out at that
        // instant.
        if (expires <= now)
        {
            DesignConsoleTextControl.DisplayOnce($"<b>{item.Name}</b>: inactive");
            if (DesignConsoleButtonControl.DisplayOnce("Purchase"))
            {
                SaveGame.Expirables.PurchaseInGame(item);
            }

            return;
        }

        DesignConsoleTextControl.DisplayOnce($"<b>{item.Name}</b>: {expires}");
        if (DesignConsoleButtonControl.DisplayOnce("Refresh"))
        {
            SaveGame.Expirables.PurchaseInGame(item);
        }

        if (DesignConsoleButtonControl.DisplayOnce("Expire Now"))
        {
            SaveGame.GameDataBase.Expirables.SetExpirationDate(item.ID, now, SaveGame);
        }

        if (DesignConsoleButtonControl.DisplayOnce("Expire In 15 Seconds"))
        {
            SaveGame.GameDataBase.Expirables.SetExpirationDate(item.ID, now.AddSeconds(SoonSeconds), SaveGame);
        }
    }
}
