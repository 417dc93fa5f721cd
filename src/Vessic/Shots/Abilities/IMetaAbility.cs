using UserData;

namespace RedaRuzaRavi.ClubAbilities;

/// <summary>An ability that changes other abilities, and has texts for the cards that it changes.</summary>
public interface IMetaAbility : ITargetedAbility
{
    string GetFormattedOtherAbilityText(ClubItem club, int clubLevel, SaveGame saveGame);

    string GetFormattedOtherShortText(ClubItem club, int clubLevel, SaveGame saveGame);
}
