/*
 * Passes the calls for one ability on to a ClubAbilityLine, which does the drawing; SetAbility
 * comes first and leaves the line hidden, so Show has to follow for it to appear.
 */
using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;
using UserData;

namespace GameUI;

/// <summary>One ability of the chosen club.</summary>
public sealed class PreShotAbilityLine : Component
{
    public ClubAbilityLine ClubAbilityLine = null!;

    public void SetAbility(SaveGame saveGame, ClubItem club, int clubLevel, ClubItem.ActiveAbility ability, ClubAbilityMetaInfo? metaInfo)
    {
        ClubAbilityLine.Init(saveGame, club, clubLevel, ability, metaInfo, checkOwnership: false);
        // A line active in the scene is hidden without a transition, while an inactive one is only
        // marked as hidden.
        if (SceneObject.ActiveInHierarchy)
        {
            ClubAbilityLine.HideLineInstant();
        }
        else
        {
            ClubAbilityLine.SetHiddenTrue();
        }
    }

    public void Show() => ClubAbilityLine.DisplayLine();

    public void Hide() => ClubAbilityLine.HideLine();

    public void ShowDescription() => ClubAbilityLine.DisplayBubble(doDot: false);

    public void HideDescription() => ClubAbilityLine.HideBubble();
}
