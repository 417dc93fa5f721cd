using Trellon.Config.Ormel;

namespace RedaRuzaRavi;

/// <summary>A pack that is earned by checking a row of boxes.</summary>
public class CheckboxProgressIncentive : Item
{
    public int CheckboxesNeeded;
    public CardPack Prize = null!;
}
