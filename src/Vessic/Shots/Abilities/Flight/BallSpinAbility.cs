/*
 * Reads a percentage by club level and turns it into a spin factor, which the card text also
 * shows. Level 1 uses index 0, where 150 would give 1.5.
 */
using UserData;

namespace RedaRuzaRavi.ClubAbilities;

/// <summary>Multiplies draw and fade.</summary>
public class BallSpinAbility : TargetedAbility
{
    /// <summary>Per cent.</summary>
    public LeveledInteger Multiplier = new();

    public float SpinMultiplier(int clubLevel) => Multiplier[clubLevel - 1] / 100f;

    /// <summary>
    /// Index level belongs to the next level, index level - 1 to this one.
    /// </summary>
    protected override bool ImprovesAfter(int level) => Multiplier[level] > Multiplier[level - 1];

    protected override string GetFormattedText(string toFormat, string keywordStyle, ClubItem club, int clubLevel, SaveGame saveGame) =>
        base.GetFormattedText(toFormat, keywordStyle, club, clubLevel, saveGame)
            .Replace("{Multiplier}", Scaling(SpinMultiplier(clubLevel)));
}
