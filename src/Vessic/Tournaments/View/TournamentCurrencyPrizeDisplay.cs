using System.Globalization;
using Ormel.Graphics;
using Ormel.UI;
using UserData;

namespace Tournaments.View;

/// <summary>One currency prize: its amount and the currency's picture.</summary>
public class TournamentCurrencyPrizeDisplay : Component
{
    public Label amountIndicator = null!;
    public Image currencyTypeImage = null!;
    public Sprite? basicSprite;
    public Sprite? premiumSprite;

    /// <summary>Only the first reward counts; the list holds at least one.</summary>
    public void SetCurrency(List<RewardData> currency, Material? material = null)
    {
        var first = currency[0];
        ShowAmount(first.Amount);
        currencyTypeImage.Sprite = first.Type == RewardData.RewardType.Basic ? basicSprite : premiumSprite;
        if (material is not null)
        {
            currencyTypeImage.Material = material;
        }
    }

    /// <summary>Written into the label from characters, as a board's rows show one prize after another while it scrolls.</summary>
    private void ShowAmount(int amount)
    {
        Span<char> written = stackalloc char[32];
        written.TryWrite(CultureInfo.CurrentCulture, $"x{amount:n0}", out var length);
        amountIndicator.SetText(written[..length]);
    }
}
