/*
 * Adds a repeat count and two texts meant for the cards of other clubs. Both texts run through the
 * inherited GetFormattedText with the same KeywordStyle and differ only in their template.
 */
using UserData;

namespace RedaRuzaRavi.ClubAbilities;

/// <summary>Makes the abilities of its targets count again.</summary>
public class MetaAbility : TargetedAbility, IMetaAbility
{
    public string OtherAbilityText = "";
    public string OtherShortText = "";
    public int RepeatCount;

    public string GetFormattedOtherAbilityText(ClubItem club, int clubLevel, SaveGame saveGame) =>
        GetFormattedText(OtherAbilityText, KeywordStyle, club, clubLevel, saveGame);

    public string GetFormattedOtherShortText(ClubItem club, int clubLevel, SaveGame saveGame) =>
        GetFormattedText(OtherShortText, KeywordStyle, club, clubLevel, saveGame);
}
