/*
 * Gathers the clubs in the hand whose active meta abilities apply to one club, then appends their
 * texts to that club's card texts.
 */
using GamePlay;
using UserData;

namespace RedaRuzaRavi.ClubAbilities;

/// <summary>The meta abilities that a bag's clubs grant to one club.</summary>
public class ClubAbilityMetaInfo(ClubItem club, VodiBag bag)
{
    /// <summary>
    /// Evaluated once, at construction: after a change of hand or levels, a new instance is needed
    /// to see it.
    /// </summary>
    public List<MetaAbilityData> MetaAbilities { get; } =
    [
        .. from owner in bag.GetClubHand()
           let level = bag.GetClubLevel(owner)
           let granted = owner.GetActiveAbilities<IMetaAbility>(level)
               .Where(meta => meta.ShouldApplyToClub(bag.GetClubHand(), club, owner)).ToList()
           where granted.Count > 0
           select new MetaAbilityData { ClubItem = owner, ClubLevel = level, MetaAbilities = granted },
    ];

    /// <summary>
    /// Extends both strings in place and leaves them untouched when no club grants anything.
    /// </summary>
    public void GetFormattedMetaText(SaveGame saveGame, ref string shortText, ref string abilityText)
    {
        if (MetaAbilities.Count > 0)
        {
            shortText += string.Join('\n', MetaAbilities.SelectMany(meta => meta.GetFormattedOtherShortText(saveGame)));
            abilityText += "\n\n" + string.Join('\n', MetaAbilities.SelectMany(meta => meta.GetFormattedOtherAbilityText(saveGame)));
        }
    }
}
