using GamePlay;
using Menu;
using UserData;

namespace RedaRuzaRavi.ClubAbilities;

/// <summary>The list of a club's abilities, one line for each.</summary>
public class ClubAbilityDisplayer : TextBubbleDisplayer
{
    public Template<ClubAbilityLine> AbilityLineTemplate = null!;

    /// <summary>Entry n is the list's scale when it has n lines.</summary>
    public List<float> ScaleByLineCount = [];

    /// <summary>With a bag, the lines also say what the other clubs in it add.</summary>
    public void Init(ClubItem club, VodiBag? bag, SaveGame saveGame)
    {
        var level = bag?.GetClubLevel(club) ?? club.GetCurrentLevel(saveGame);
        var metaInfo = bag is null ? null : new ClubAbilityMetaInfo(club, bag);
        var lines = new List<ClubAbilityLine>();
        foreach (var entry in club.ActiveAbilities.Where(entry => entry.Ability.Category != ClubAbility.DisplayCategory.DoNotDisplay))
        {
            lines.Add(AbilityLineTemplate.Instantiate(Transform));
            lines[^1].Init(saveGame, club, level, entry, metaInfo, checkOwnership: true);
        }

        if (ScaleByLineCount.Count > lines.Count)
        {
            Transform.LocalScale = Vec3.One * ScaleByLineCount[lines.Count];
        }

        Init(lines);
    }
}
