namespace RedaRuzaRavi;

/// <summary>The kinds of slot in the classic store that an offer swapped in afterwards may take; each false flag rules a kind out.</summary>
public class StoreSlotReplacement
{
    public bool Bundles;
    public bool Cards;
    public bool Packs;
    public bool Currency;
    public bool ClubhousePoints;
    public bool Avatars;
}
