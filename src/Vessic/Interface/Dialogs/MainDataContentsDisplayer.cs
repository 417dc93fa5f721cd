/*
 * Writes the main facts of one save into labels. MergeConflictDialog uses two of these, one for
 * each save, so DisplayData reads everything about the save from the MainData it is given.
 */
using System.Globalization;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Saving;

namespace UserData;

/// <summary>Summarises one save, so that the player can tell the two sides of a conflict apart.</summary>
public class MainDataContentsDisplayer : Component
{
    public Label DeviceName = null!;
    public Label Level = null!;
    public Label DateSaved = null!;
    public Label AppVersion = null!;
    public Label Currency = null!;
    public Label Progress = null!;

    public void DisplayData(MainData root)
    {
        var saved = root.Metadata.SaveDate.ToLocalTime();
        DeviceName.Text = root.Metadata.SavingDeviceName;
        Level.Text = root.GameData.Player.CurrentLevel.ToString(CultureInfo.InvariantCulture);
        // The time includes seconds, so two saves made within the same minute can still be told
        // apart.
        DateSaved.Text = saved.ToString("d", SystemInfo.Culture) + " " + saved.ToString("h:mm:ss tt", SystemInfo.Culture);
        AppVersion.Text = Metadata.VersionText(root.Metadata.AppVersion);
        Currency.Text = BalanceText(root, CurrencyType.Premium) + " " + BalanceText(root, CurrencyType.Basic);
        Progress.Text = SoloProgress(root.GameData.SinglePlayer).ToString("P1", SystemInfo.Culture);
    }

    /// <summary>
    /// The amount shown is the sum of the stored balance and the currency held in the transaction
    /// data.
    /// </summary>
    private static string BalanceText(MainData root, CurrencyType type) =>
        type.ToString(root.GameData.Currency.GetBalance(type) + root.TransactionData.GetCurrency(type), isShort: false);

    private static float SoloProgress(SinglePlayerData solo)
    {
        // The total comes from the running game's boards, not from the save, so both sides are
        // measured against the same number. With 30 of 120 tiles done the label shows 25 percent,
        // to one decimal; no tiles gives 0 instead of a division by zero.
        var tiles = VideDizora.Instance.SinglePlayerCenterGameBoard.AllConnectedBoards.Sum(entry => entry.Board.Count);
        return tiles == 0 ? 0 : (float)solo.CompletedTiles.Count / tiles;
    }
}
