/*
 * Holds an array of rarities, empty until something fills it.
 */
namespace RedaRuzaRavi;

public class RaritySet
{
    public Rarity[] Rarities = [];
}
