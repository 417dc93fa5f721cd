/*
 * Joins a club and its level to a list of abilities, and passes both to each ability when asking
 * for its text.
 */
using RedaRuzaRavi.ClubAbilities;
using UserData;

namespace RedaRuzaRavi;

/// <summary>The abilities by which one club, at its level, affects other clubs.</summary>
public class MetaAbilityData
{
    public ClubItem ClubItem = null!;
    public int ClubLevel;
    public List<IMetaAbility> MetaAbilities = [];

    /// <summary>
    /// Evaluated lazily: each enumeration asks the abilities again, with ClubLevel as it stands
    /// then.
    /// </summary>
    public IEnumerable<string> GetFormattedOtherShortText(SaveGame saveGame) =>
        MetaAbilities.Select(ability => ability.GetFormattedOtherShortText(ClubItem, ClubLevel, saveGame));

    public IEnumerable<string> GetFormattedOtherAbilityText(SaveGame saveGame) =>
        MetaAbilities.Select(ability => ability.GetFormattedOtherAbilityText(ClubItem, ClubLevel, saveGame));
}
