/*
 * Fills one line of a club's ability list. Init builds the short text and the bubble text, decides
 * whether the ability is locked, and passes both texts to the base class last, once every change
 * to them is made. A locked line turns grey and explains why in its bubble; an unlocked one may
 * have its texts extended by the meta info.
 */
using Menu;
using Ormel.UI;
using UserData;

namespace RedaRuzaRavi.ClubAbilities;

/// <summary>One ability's icon and short text, with the whole text in its bubble. It is grey until the ability works.</summary>
public class ClubAbilityLine : TextBubbleLine
{
    public Image IconImage = null!;
    public string BubbleLockedString = "";
    public string BubbleUnownedString = "";
    public Box BubbleImage = null!;
    public BoxStyle BubbleSpriteLocked = BoxStyle.Plain;
    public Graphic BubbleStemImageFront = null!;
    public Color BubbleStemColorFrontLocked;
    public Graphic BubbleStemImageBack = null!;
    public Color BubbleStemColorBackLocked;

    public ClubItem.ActiveAbility? ActiveAbility { get; private set; }

    public void Init(
        SaveGame saveGame, ClubItem club, int clubLevel, ClubItem.ActiveAbility activeAbility, ClubAbilityMetaInfo? metaInfo,
        bool checkOwnership)
    {
        ActiveAbility = activeAbility;
        var ability = activeAbility.Ability;
        ability.LoadIcon(IconImage);
        // Set before the lock test, because LookLocked replaces this gradient.
        Text!.Gradient = ability.Category == ClubAbility.DisplayCategory.Hit ? HitGradient : AlwaysGradient;
        var shortText = ability.GetFormattedShortText(club, clubLevel, saveGame);
        var bubbleText = $"<style=ability>{ability.GetFormattedAbilityText(club, clubLevel, saveGame)}</style> "
            + $"<style=reminderdark>{ability.GetFormattedReminderText(club, clubLevel, saveGame)}</style>";
        // The active level itself is enough: for an ability of level 5, a club at 4 is locked and
        // one at 5 is not.
        var isTooLow = clubLevel < activeAbility.ActiveLevel;
        if (isTooLow || (checkOwnership && !club.OwnAny(saveGame)))
        {
            LookLocked();
            // The level note wins when the club is both too low and unowned. It goes above the
            // ability's text, which stays readable.
            var note = isTooLow
                ? BubbleLockedString.Replace("{level}", $"<style=white>{activeAbility.ActiveLevel}</style>")
                : BubbleUnownedString;
            bubbleText = $"<style=ability>{note}</style>\n\n{bubbleText}";
        }
        else
        {
            // Both texts go by reference and may be rewritten. Locked lines skip this step.
            metaInfo?.GetFormattedMetaText(saveGame, ref shortText, ref bubbleText);
        }

        Init(shortText, bubbleText);
    }

    private void LookLocked()
    {
        IconImage.Material = GrayscaleMaterial;
        IconImage.Tint = Color.Grey;
        Text!.Gradient = LockedGradient;
        BubbleImage.Style = BubbleSpriteLocked;
        BubbleStemImageFront.Color = BubbleStemColorFrontLocked;
        BubbleStemImageBack.Color = BubbleStemColorBackLocked;
    }
}
