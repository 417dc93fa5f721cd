using GamePlay;
using Ormel.UI;
using UserData;

namespace RedaRuzaRavi.ClubAbilities;

/// <summary>An ability as the catalogue, the cards and the bag see it.</summary>
public interface IClubAbility
{
    void LoadIcon(Image target);

    string GetFormattedAbilityText(ClubItem club, int clubLevel, SaveGame saveGame);

    string GetFormattedReminderText(ClubItem club, int clubLevel, SaveGame saveGame);

    string GetFormattedShortText(ClubItem club, int clubLevel, SaveGame saveGame);

    void OnBallStopped(GameContext? gameContext);

    /// <summary>Whether the step from this level to the next improves the ability.</summary>
    bool ShowUpgradePlusAtLevel(int level);
}
