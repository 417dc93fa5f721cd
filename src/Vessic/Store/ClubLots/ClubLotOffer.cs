using RedaRuzaRavi;
using Trellon.Saving;

namespace Menu.Store;

/// <summary>How many copies of a club of one rarity a lot sells, and for what.</summary>
public class ClubLotOffer
{
    public Rarity? Rarity;
    public int Quantity;
    public int Price;
    public CurrencyType CurrencyType;
}
