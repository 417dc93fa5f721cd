namespace GamePlay;

/// <summary>An ability that changes other abilities.</summary>
// TODO(abilities): its targets
public interface IMetaAbility
{
    string GetFormattedOtherAbilityText(ClubItem club, int clubLevel, SaveGame saveGame);

    string GetFormattedOtherShortText(ClubItem club, int clubLevel, SaveGame saveGame);
}
