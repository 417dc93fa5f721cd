using Ormel.UI;
using RedaRuzaRavi;
using Tutorials;
using UserData;

namespace Cards;

/// <summary>Draws the contents of card packs.</summary>
public interface ICardPackGenerator
{
    string ScriptedPackID { get; }

    /// <summary>The same pack, level and seed always give a player of the same level the same contents.</summary>
    /// <param name="packLevel">From 1.</param>
    List<RewardData> GetPackContents(string? source, int packLevel, CardPack pack, int seed);

    ClubItem WeightedRandomCard();

    /// <summary>A club of which the player can still use copies, if there is one.</summary>
    ClubItem IndividuallyWeightedNonMaxedRandomCard(int seed, IReadOnlySet<string>? disallowedIDs = null);

    void SetNextScriptedPack(IEnumerable<RewardData> contents);

    /// <summary>Gives only the coins of a base pack, and returns their number.</summary>
    int AwardBasicCurrencyFromBasicCardPack(UiRect? origin, Action? completion, TutorialManager tutorialManager, int? seed = null);

    /// <summary>Logs the text and, given a source, keeps it in the save's pack history.</summary>
    void AddHistory(string? source, string text);
}
